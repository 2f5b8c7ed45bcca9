namespace EmberWings.Engine.Raylib;

/// <summary>
/// What the window runs. Per frame, in order: <see cref="Input"/>, <see cref="Update"/> with the frame's real
/// time (the app keeps its own simulation clock), then <see cref="Draw"/> once. Window events arrive between
/// frames.
/// </summary>
public interface IWindowApp
{
    /// <summary>Once, after the window and its drawing context exist: upload meshes, pick fonts, attach sound.</summary>
    void Load(WindowContext context);

    void Input(in InputSnapshot snapshot);

    void Update(float frameTime);

    void Draw(WindowContext context);

    void FocusChanged(bool focused);

    void MinimisedChanged(bool minimised);

    /// <summary>
    /// The player closed the window, or <see cref="WantsToClose"/> turned true; the host stops after this frame.
    /// </summary>
    void CloseRequested();

    /// <summary>The app asks to end the run; read before each frame.</summary>
    bool WantsToClose { get; }

    /// <summary>How many scenes <see cref="Update"/> has swapped in so far; read after each update.</summary>
    long SceneChanges { get; }

    /// <summary>
    /// Bytes the app allocated for whoever drives the window (its reports), no part of any frame's own work: the
    /// host leaves them out of its steady-state allocation figure.
    /// </summary>
    long UncountedAllocatedBytes { get; }

    /// <summary>Once, before the window closes, while the drawing context still exists.</summary>
    void Unload();
}
