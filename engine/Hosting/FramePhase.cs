namespace EmberWings.Engine;

/// <summary>Where in the frame an engine subsystem runs. The frame goes in the order of the members.</summary>
public enum FramePhase
{
    /// <summary>First thing in the frame: the input state is read for this frame.</summary>
    Input,

    /// <summary>After each fixed step of the behaviours: the physics step and its contact and trigger notifications.</summary>
    AfterFixedStep,

    /// <summary>After the start steps, before the per-frame steps: pointer events for the interface.</summary>
    BeforeUpdate,

    /// <summary>After the per-frame steps, before the late steps: animation evaluation.</summary>
    AfterUpdate,

    /// <summary>After end-of-frame destruction: the renderer reads the scene graph as it now stands.</summary>
    AfterFrame,
}
