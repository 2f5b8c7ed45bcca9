/*
 * Attaches a recorder to an object and hands it its journal and tag.
 */
using EmberWings.Engine;

namespace Engine.Tests.Support;

public static class Recorders
{
    public static T Record<T>(this SceneObject obj, Journal journal, string? tag = null)
        where T : Recorder, new()
    {
        var recorder = obj.AddBehaviour<T>();
        // Set after AddBehaviour returns, so steps run inside that call go to Ambient instead.
        recorder.Journal = journal;
        recorder.Tag = tag;
        return recorder;
    }
}
