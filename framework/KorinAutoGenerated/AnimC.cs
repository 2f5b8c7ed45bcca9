/*
 * Turns animator parameter names and state paths into integer hashes once, so that calling code
 * can pass a ready int instead of hashing a string at each use. Parameters are grouped by value
 * type and hash their own literal, while states are split in two: StateName holds the path as text
 * and StateHash hashes that constant. Each nested class is initialised on its own, so using one
 * group does not depend on another having been touched. The strings have to match the animator
 * controllers, which the compiler cannot check.
 */
using EmberWings.Engine;

/// <summary>Animator parameter names and state paths of the project's controllers, with the hashes the animator resolves them to.</summary>
public static class AnimC
{
    /// <summary>
    /// The hash does not carry the parameter's type: every group yields a plain int, so the class
    /// name alone tells a caller that Forward takes a float.
    /// </summary>
    public static class Float
    {
        /// <summary>
        /// The value comes from a call at run time, hence static readonly and not const; it cannot
        /// serve as a case label, an attribute argument or a default parameter value.
        /// </summary>
        public static readonly int Forward = Animator.StringToHash("Forward");
        public static readonly int Turn = Animator.StringToHash("Turn");
        public static readonly int Jump = Animator.StringToHash("Jump");
        public static readonly int JumpLeg = Animator.StringToHash("JumpLeg");
    }

    /// <summary>
    /// Has no members, like Trigger and Event, so it runs no hashing.
    /// </summary>
    public static class Int
    {
    }

    public static class Trigger
    {
    }

    public static class Bool
    {
        /// <summary>
        /// Parameter names stand alone, without the layer prefix of a state path: Crouch below
        /// hashes "Crouch", while the Crouching state hashes "Base Layer.Crouching".
        /// </summary>
        public static readonly int TransitionPart = Animator.StringToHash("TransitionPart");
        public static readonly int Crouch = Animator.StringToHash("Crouch");
        public static readonly int OnGround = Animator.StringToHash("OnGround");
    }

    /// <summary>
    /// Each field hashes the StateName constant with the same identifier, so a changed path is
    /// edited there only, while a new state needs an entry in both classes.
    /// </summary>
    public static class StateHash
    {
        /// <summary>
        /// The input is the whole path, "Base Layer.Fan Rotation", not the bare state name "Fan
        /// Rotation".
        /// </summary>
        public static readonly int Base_Layer_Fan_Rotation = Animator.StringToHash(StateName.Base_Layer_Fan_Rotation);
        public static readonly int Base_Layer_BigToSmallAnim = Animator.StringToHash(StateName.Base_Layer_BigToSmallAnim);
        public static readonly int Base_Layer_New_State = Animator.StringToHash(StateName.Base_Layer_New_State);
        public static readonly int Base_Layer_Death = Animator.StringToHash(StateName.Base_Layer_Death);
        public static readonly int Base_Layer_Running = Animator.StringToHash(StateName.Base_Layer_Running);
        public static readonly int Base_Layer_RunningL = Animator.StringToHash(StateName.Base_Layer_RunningL);
        public static readonly int Base_Layer_RunningR = Animator.StringToHash(StateName.Base_Layer_RunningR);
        public static readonly int Base_Layer_Walking = Animator.StringToHash(StateName.Base_Layer_Walking);
        public static readonly int Base_Layer_WalkingL = Animator.StringToHash(StateName.Base_Layer_WalkingL);
        public static readonly int Base_Layer_WalkingR = Animator.StringToHash(StateName.Base_Layer_WalkingR);
        public static readonly int Base_Layer_Idle = Animator.StringToHash(StateName.Base_Layer_Idle);
        public static readonly int Base_Layer_Dance = Animator.StringToHash(StateName.Base_Layer_Dance);
        public static readonly int Base_Layer_Idle_F = Animator.StringToHash(StateName.Base_Layer_Idle_F);
        public static readonly int Base_Layer_Dance_F = Animator.StringToHash(StateName.Base_Layer_Dance_F);
        public static readonly int Base_Layer_Dance_M = Animator.StringToHash(StateName.Base_Layer_Dance_M);
        public static readonly int Base_Layer_Idle_Bounce = Animator.StringToHash(StateName.Base_Layer_Idle_Bounce);
        public static readonly int Base_Layer_turntable = Animator.StringToHash(StateName.Base_Layer_turntable);
        public static readonly int Base_Layer_hammer = Animator.StringToHash(StateName.Base_Layer_hammer);
        public static readonly int Base_Layer_saw = Animator.StringToHash(StateName.Base_Layer_saw);
        public static readonly int Base_Layer_saw_horizontal = Animator.StringToHash(StateName.Base_Layer_saw_horizontal);
        public static readonly int Base_Layer_Terrain_Desert = Animator.StringToHash(StateName.Base_Layer_Terrain_Desert);
        public static readonly int Base_Layer_TakeOff = Animator.StringToHash(StateName.Base_Layer_TakeOff);
        public static readonly int Base_Layer_plane_p51_mustang_takeoff = Animator.StringToHash(StateName.Base_Layer_plane_p51_mustang_takeoff);
        public static readonly int Base_Layer_ArrowAnim = Animator.StringToHash(StateName.Base_Layer_ArrowAnim);
        public static readonly int Base_Layer_Grounded = Animator.StringToHash(StateName.Base_Layer_Grounded);
        public static readonly int Base_Layer_Crouching = Animator.StringToHash(StateName.Base_Layer_Crouching);
        public static readonly int Base_Layer_Airborne = Animator.StringToHash(StateName.Base_Layer_Airborne);
    }

    /// <summary>
    /// A path is the layer name, a dot, then the state name. Being const, the text is copied into
    /// the code that uses it, so another assembly has to be rebuilt to pick up a change.
    /// </summary>
    public static class StateName
    {
        /// <summary>
        /// The identifier puts an underscore for both the dot and the spaces: "Base Layer.Fan
        /// Rotation" becomes Base_Layer_Fan_Rotation.
        /// </summary>
        public const string Base_Layer_Fan_Rotation = "Base Layer.Fan Rotation";
        public const string Base_Layer_BigToSmallAnim = "Base Layer.BigToSmallAnim";
        public const string Base_Layer_New_State = "Base Layer.New State";
        public const string Base_Layer_Death = "Base Layer.Death";
        public const string Base_Layer_Running = "Base Layer.Running";
        public const string Base_Layer_RunningL = "Base Layer.RunningL";
        public const string Base_Layer_RunningR = "Base Layer.RunningR";
        public const string Base_Layer_Walking = "Base Layer.Walking";
        public const string Base_Layer_WalkingL = "Base Layer.WalkingL";
        public const string Base_Layer_WalkingR = "Base Layer.WalkingR";
        public const string Base_Layer_Idle = "Base Layer.Idle";
        public const string Base_Layer_Dance = "Base Layer.Dance";
        /// <summary>
        /// Here the last underscore belongs to the state name, whereas in Base_Layer_New_State it
        /// stands for a space, so a path cannot be rebuilt from its identifier; copy the string
        /// instead.
        /// </summary>
        public const string Base_Layer_Idle_F = "Base Layer.Idle_F";
        public const string Base_Layer_Dance_F = "Base Layer.Dance_F";
        public const string Base_Layer_Dance_M = "Base Layer.Dance_M";
        public const string Base_Layer_Idle_Bounce = "Base Layer.Idle_Bounce";
        public const string Base_Layer_turntable = "Base Layer.turntable";
        public const string Base_Layer_hammer = "Base Layer.hammer";
        public const string Base_Layer_saw = "Base Layer.saw";
        public const string Base_Layer_saw_horizontal = "Base Layer.saw_horizontal";
        public const string Base_Layer_Terrain_Desert = "Base Layer.Terrain_Desert";
        public const string Base_Layer_TakeOff = "Base Layer.TakeOff";
        public const string Base_Layer_plane_p51_mustang_takeoff = "Base Layer.plane_p51_mustang_takeoff";
        public const string Base_Layer_ArrowAnim = "Base Layer.ArrowAnim";
        public const string Base_Layer_Grounded = "Base Layer.Grounded";
        public const string Base_Layer_Crouching = "Base Layer.Crouching";
        public const string Base_Layer_Airborne = "Base Layer.Airborne";
    }

    public static class Event
    {
    }
}
