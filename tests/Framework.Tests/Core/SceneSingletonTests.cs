/*
 * Checks SceneSingleton, whose Instance property finds or makes the one object of a type by the
 * modes named in its SceneSingleton attribute. The small classes at the end each stand for one
 * configuration: made on a new object, placed in the scene, copied from a template, several modes
 * in turn, or no attribute. A test reads Instance, then loads a scene or runs a frame to see
 * whether the object survives. LogCapture collects the messages, since a failed lookup logs and
 * returns null instead of throwing.
 */
using EmberWings.Engine;
using Korin.Core;

namespace Framework.Tests.Core;

public sealed class SceneSingletonTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly LogCapture log = new();

    public SceneSingletonTests()
    {
        // An empty scene, so a load in these tests brings in no singleton of its own.
        Scenes.Register("Other", "Scenes/Other", _ => { });
    }

    public void Dispose()
    {
        log.Dispose();
        host.Dispose();
    }

    [Fact]
    public void CreateOnNewSceneObjectMakesOneNamedObjectThatDiesWithItsScene()
    {
        var first = NewObjectSingleton.Instance;

        Assert.NotNull(first);
        Assert.Same(first, NewObjectSingleton.Instance);
        Assert.Equal("NewObjectSingleton Singleton", first.SceneObject.Name);
        Assert.Equal(1, first.awakes);
        // Not being kept across loads is what makes the instance end with its scene below.
        // InstanceExists is asked before Instance because reading Instance would make a new
        // object.
        Assert.False(first.SceneObject.KeepAcrossSceneLoads);

        host.LoadScene("Other");

        Assert.False(NewObjectSingleton.InstanceExists);
        Assert.NotSame(first, NewObjectSingleton.Instance);
    }

    [Fact]
    public void ExistsInSceneFindsThePlacedOneOrLogsTheSceneSearchError()
    {
        Assert.Null(PlacedSingleton.Instance);
        Assert.Contains("Cannot find an object with a PlacedSingleton .  Please add one to the scene.", log.Lines);

        // The failed lookup above must not be remembered: once an object is placed, Instance finds
        // it.
        var placed = new SceneObject("placed").AddBehaviour<PlacedSingleton>();

        Assert.Same(placed, PlacedSingleton.Instance);
    }

    [Fact]
    public void LoadedFromResourcesCopiesTheTemplateAndKeepsItAcrossLoads()
    {
        var template = new Template("Template Singleton");
        // The value 7 is set on the template alone, so finding it on the instance proves that the
        // instance was copied from there and not built afresh.
        template.Root.AddBehaviour<TemplateSingleton>().value = 7;
        Assets.Register("TemplateSingleton", template);

        var instance = TemplateSingleton.Instance;

        Assert.NotNull(instance);
        Assert.Equal(7, instance.value);
        Assert.NotSame(template.Root, instance.SceneObject);
        Assert.Equal(1, instance.awakes);
        host.LoadScene("Other");
        Assert.Same(instance, TemplateSingleton.Instance);
    }

    [Fact]
    public void OnlyTheLastModeTriedWarns()
    {
        // The modes run in the order listed: none is placed in the scene, no template is
        // registered under the given name, and creating a new object succeeds. The two misses
        // leave the log empty because a later mode was still to come.
        var made = FallbackSingleton.Instance;

        Assert.NotNull(made);
        Assert.Equal("FallbackSingleton Singleton", made.SceneObject.Name);
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void ATypeWithoutTheAttributeLogsAndGivesNothing()
    {
        Assert.Null(UnmarkedSingleton.Instance);
        Assert.Contains(log.Lines, l => l.Contains(nameof(UnmarkedSingleton), StringComparison.Ordinal));
    }

    [Fact]
    public void ADuplicateDestroysItsOwnObjectAndADestroyedInstanceIsMadeAnew()
    {
        var first = NewObjectSingleton.Instance!;
        var duplicate = new SceneObject("duplicate");
        duplicate.AddBehaviour<NewObjectSingleton>();
        // Destruction takes effect during a frame, so the duplicate can be checked only after one
        // has run.
        host.Run(1, 0.02f);

        Assert.True(duplicate.IsDestroyed);
        Assert.Same(first, NewObjectSingleton.Instance);
        // OnAwake must not have run on the duplicate, so singletons can set up shared state there
        // without a second copy repeating it.
        Assert.Equal(0, duplicate.Behaviours.Count(b => b is NewObjectSingleton { awakes: > 0 }));

        first.SceneObject.Destroy();
        host.Run(1, 0.02f);

        Assert.False(NewObjectSingleton.InstanceExists);
        var second = NewObjectSingleton.Instance;
        Assert.NotNull(second);
        Assert.NotSame(first, second);
    }

    [Fact]
    public void ADuplicateFromATemplateCopyDestroysItselfToo()
    {
        var template = new Template("Template Singleton");
        template.Root.AddBehaviour<TemplateSingleton>();
        Assets.Register("TemplateSingleton", template);
        var instance = TemplateSingleton.Instance!;

        // Copying the template directly bypasses Instance, so this copy arrives while the
        // singleton already exists and has to remove its whole object.
        var copy = template.Instantiate();
        host.Run(1, 0.02f);

        Assert.True(copy.IsDestroyed);
        Assert.False(instance.SceneObject.IsDestroyed);
        Assert.Same(instance, TemplateSingleton.Instance);
    }
}

/// <summary>
/// The second argument decides the lifetime: with true the object ends with its scene, and with
/// false, as on TemplateSingleton, it outlives a scene load.
/// </summary>
[SceneSingleton(SceneSingletonAttribute.Type.CreateOnNewSceneObject, true, "")]
public sealed class NewObjectSingleton : SceneSingleton<NewObjectSingleton>
{
    public int awakes;

    protected override void OnAwake() => awakes++;
}

[SceneSingleton(SceneSingletonAttribute.Type.ExistsInScene, true, "")]
public sealed class PlacedSingleton : SceneSingleton<PlacedSingleton>;

/// <summary>
/// The last argument is the name under which the template must be registered with Assets.
/// </summary>
[SceneSingleton(SceneSingletonAttribute.Type.LoadedFromResources, false, "TemplateSingleton")]
public sealed class TemplateSingleton : SceneSingleton<TemplateSingleton>
{
    public int value;
    public int awakes;

    protected override void OnAwake() => awakes++;
}

[SceneSingleton([SceneSingletonAttribute.Type.ExistsInScene, SceneSingletonAttribute.Type.LoadedFromResources, SceneSingletonAttribute.Type.CreateOnNewSceneObject], true, "NoSuchTemplate")]
public sealed class FallbackSingleton : SceneSingleton<FallbackSingleton>;

public sealed class UnmarkedSingleton : SceneSingleton<UnmarkedSingleton>;
