/*
 * Checks the plane shop's single shared manager: its lookups by id, its creation from the
 * registered template on first use, and its survival across scene loads and against a later
 * duplicate.
 */
using EmberWings.Engine;
using Game.Hangar.PlaneShop;

namespace Game.Tests.Hangar.PlaneShop;

public sealed class PlaneShopManagerTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public PlaneShopManagerTests()
    {
        // The plane list is set on the template, so the manager made from it has planes to look
        // up.
        var template = new Template("PlaneShopManager");
        template.Root.AddBehaviour<PlaneShopManager>().planeListScriptable = new PlaneListScriptable
        {
            planes =
            [
                new PlaneItem { id = "plane_1", planeName = "Sparrow", price = 0 },
                new PlaneItem { id = "plane_2", planeName = "Kestrel", price = 500 },
                new PlaneItem { id = "plane_3", planeName = "Falcon", price = 2000 },
                new PlaneItem { id = "plane_2", planeName = "Shadow copy", price = 1 },
            ],
        };
        Assets.Register(ResourceC.PlaneShopManager, template);
        // The scene builds nothing, so loading it tests only whether the manager survives.
        Scenes.Register("HangarScene", "Scenes/HangarScene", _ => { });
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Two entries share the id plane_2, and the first wins: index 1, Kestrel. Matching is
    /// case-sensitive, and an id that isn't found gives -1 and null.
    /// </summary>
    [Theory]
    [InlineData("plane_1", 0, "Sparrow")]
    [InlineData("plane_3", 2, "Falcon")]
    [InlineData("plane_2", 1, "Kestrel")]
    [InlineData("plane_9", -1, null)]
    [InlineData("", -1, null)]
    [InlineData("Plane_1", -1, null)]
    public void LooksPlanesUpById(string id, int index, string? name)
    {
        var manager = PlaneShopManager.Instance!;

        Assert.Equal(index, manager.GetPlaneItemIdxById(id));
        Assert.Equal(name, manager.GetPlaneItemById(id)?.planeName);
    }

    [Fact]
    public void IsMadeFromItsTemplateOnceAndOutlivesSceneLoads()
    {
        var manager = PlaneShopManager.Instance;

        Assert.NotNull(manager);
        host.LoadScene("HangarScene");
        Assert.Same(manager, PlaneShopManager.Instance);
        Assert.True(manager.SceneObject.KeepAcrossSceneLoads);
    }

    [Fact]
    public void ASecondManagerPlacedLaterDestroysItself()
    {
        // Asking for Instance first makes the shared manager exist, so the placed one is the
        // second.
        var manager = PlaneShopManager.Instance!;
        var placed = new SceneObject("placed");
        placed.AddBehaviour<PlaneShopManager>();
        host.Run(1, 0.02f);

        Assert.True(placed.IsDestroyed);
        Assert.Same(manager, PlaneShopManager.Instance);
    }
}
