/*
 * Turns typed keyframes into curves and collects them in one list for animators to sample. The
 * public authoring methods pack their keys into Vector4 keyframes, build a ClipCurve and pass it
 * to the private Add overloads, which return the clip so calls can be chained. Curves can be added
 * until Freeze is called; after that Add throws.
 */
using System.Numerics;

namespace EmberWings.Engine;

/// <summary>
/// Keyframed curves played by animator states; an asset, shared by every animator that plays it. Authored in
/// code before first use: an animator freezes the clip when it binds it, so running animators never see it change.
/// </summary>
public sealed class AnimationClip
{
    /// <summary>
    /// The order counts: Animator.Apply pairs the curve at index i with entry i of the slot map for
    /// the state, so reordering this list after binding would send values to the wrong objects.
    /// </summary>
    private readonly List<ClipCurve> curves = [];

    public AnimationClip(string name, float length, bool loop = false)
    {
        ArgumentNullException.ThrowIfNull(name);
        // NaN would slip through the comparison alone, because NaN <= 0 is false; the finite test
        // catches it, and infinity too.
        if (!float.IsFinite(length) || length <= 0f)
        {
            throw new ArgumentOutOfRangeException(nameof(length), length, "A clip lasts a positive number of seconds.");
        }

        Name = name;
        Length = length;
        IsLooping = loop;
    }

    public string Name { get; }

    /// <summary>Seconds of one pass.</summary>
    public float Length { get; }

    public bool IsLooping { get; }

    public IReadOnlyList<ClipCurve> Curves => curves;

    internal bool IsFrozen { get; private set; }

    public AnimationClip Position(string path, Interpolation interpolation, params ReadOnlySpan<(float Time, Vector3 Value)> keys)
        => Add(path, AnimatedProperty.LocalPosition, interpolation, keys);

    public AnimationClip Scale(string path, Interpolation interpolation, params ReadOnlySpan<(float Time, Vector3 Value)> keys)
        => Add(path, AnimatedProperty.LocalScale, interpolation, keys);

    public AnimationClip InterfaceScale(string path, Interpolation interpolation, params ReadOnlySpan<(float Time, Vector3 Value)> keys)
        => Add(path, AnimatedProperty.InterfaceScale, interpolation, keys);

    public AnimationClip Rotation(string path, Interpolation interpolation, params ReadOnlySpan<(float Time, Quaternion Value)> keys)
    {
        var converted = new Keyframe[keys.Length];
        for (var i = 0; i < keys.Length; i++)
        {
            // Keys are brought to unit length here, so (0, 0, 2, 0) is stored as (0, 0, 1, 0) and
            // sampling starts from valid rotations.
            var q = Quaternion.Normalize(keys[i].Value);
            converted[i] = new Keyframe(keys[i].Time, new Vector4(q.X, q.Y, q.Z, q.W));
        }

        return Add(new ClipCurve(path, AnimatedProperty.LocalRotation, interpolation, converted));
    }

    public AnimationClip Alpha(string path, Interpolation interpolation, params ReadOnlySpan<(float Time, float Value)> keys)
    {
        var converted = new Keyframe[keys.Length];
        for (var i = 0; i < keys.Length; i++)
        {
            // A single number travels in X, the component AnimationBinding reads back for alpha.
            converted[i] = new Keyframe(keys[i].Time, new Vector4(keys[i].Value, 0f, 0f, 0f));
        }

        return Add(new ClipCurve(path, AnimatedProperty.Alpha, interpolation, converted));
    }

    /// <summary>
    /// Stores true as 1 and false as 0 in X. The caller gets no choice of interpolation, since a
    /// flag has nothing between its keys; AnimationBinding switches the object on from 0.5 upwards.
    /// </summary>
    public AnimationClip Active(string path, params ReadOnlySpan<(float Time, bool Value)> keys)
    {
        var converted = new Keyframe[keys.Length];
        for (var i = 0; i < keys.Length; i++)
        {
            converted[i] = new Keyframe(keys[i].Time, new Vector4(keys[i].Value ? 1f : 0f, 0f, 0f, 0f));
        }

        return Add(new ClipCurve(path, AnimatedProperty.Active, Interpolation.Step, converted));
    }

    /// <summary>
    /// One way only: nothing in the class clears the flag again.
    /// </summary>
    internal void Freeze() => IsFrozen = true;

    private AnimationClip Add(string path, AnimatedProperty property, Interpolation interpolation, ReadOnlySpan<(float Time, Vector3 Value)> keys)
    {
        var converted = new Keyframe[keys.Length];
        for (var i = 0; i < keys.Length; i++)
        {
            converted[i] = new Keyframe(keys[i].Time, new Vector4(keys[i].Value, 0f));
        }

        return Add(new ClipCurve(path, property, interpolation, converted));
    }

    /// <summary>
    /// Both checks run before the list is touched, so a rejected curve leaves the clip as it was.
    /// </summary>
    private AnimationClip Add(ClipCurve curve)
    {
        if (IsFrozen)
        {
            throw new InvalidOperationException($"The clip \"{Name}\" is already bound by an animator; author it before first use.");
        }

        for (var i = 0; i < curves.Count; i++)
        {
            // One path may carry several curves as long as their properties differ: position and
            // scale of "Body" are fine, a second position of "Body" throws. Paths are compared
            // exactly, case included.
            if (curves[i].Property == curve.Property && curves[i].Path == curve.Path)
            {
                throw new ArgumentException($"The clip \"{Name}\" already drives {curve.Property} of \"{curve.Path}\".");
            }
        }

        curves.Add(curve);
        return this;
    }
}
