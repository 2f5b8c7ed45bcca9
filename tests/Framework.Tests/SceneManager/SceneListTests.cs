/*
 * Checks the level list that is built from child scene objects, each with a node that carries a
 * scene reference. Build makes the children under a headless engine, and GetScene and
 * GetSceneRepeat pick a node by level number. The results are compared with fixed paths or with
 * the asset list, which must follow the same repeat rule.
 */
using EmberWings.Engine;
using Korin.SceneManager;

namespace Framework.Tests.SceneManager;

public sealed class SceneListTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly LogCapture log = new();

    public void Dispose()
    {
        log.Dispose();
        host.Dispose();
    }

    /// <summary>
    /// Child i becomes level i; unlike the asset list there is no unused first slot.
    /// </summary>
    private static SceneList Build(int children)
    {
        var list = new SceneObject("levels").AddBehaviour<SceneList>();
        for (var i = 1; i <= children; i++)
        {
            new SceneObject($"level {i}", list.Transform).AddBehaviour<SceneNode>().sceneRef = new SceneRef { scenePath = $"s{i}" };
        }

        return list;
    }

    [Fact]
    public void GetSceneStampsTheLevelOnItsNode()
    {
        var list = Build(4);

        var node = list.GetScene(3);

        Assert.Equal("s3", node.sceneRef.scenePath);
        // Build does not set levelNo, so the 3 comes from GetScene.
        Assert.Equal(3, node.levelNo);
        Assert.Equal(4, list.GetSceneCount());
        Assert.Equal(["s1", "s2", "s3", "s4"], list.Iterate().Select(n => n.sceneRef.scenePath));
    }

    // The child list and the asset list describe the same levels, so every level must land on the same scene.
    [Theory]
    [InlineData(5)]
    [InlineData(-1)]
    [InlineData(1)]
    public void RepeatsTheSameRangeAsTheAssetList(int repeatStart)
    {
        var list = Build(10);
        var asset = SceneListScriptableTests.List(11);

        // Levels 11 to 40 go round each tail at least three times, as the tails are 6, 8 and 10
        // long.
        for (var level = 1; level <= 40; level++)
        {
            Assert.Equal(asset.GetScene(level, repeatStart), list.GetSceneRepeat(level, repeatStart)!.sceneRef.scenePath);
        }

        // A fixed answer, 5 + 11 % 6 = 10, catches both lists being wrong in the same way.
        Assert.Equal("s10", list.GetSceneRepeat(11, 5)!.sceneRef.scenePath);
        Assert.Empty(log.Lines);
    }

    /// <summary>
    /// Starts 0 and 11 lie outside levels 1 to 10 and fall back to the tail from 3 to 10: 3 + 11 %
    /// 8 = 6 and 3 + 12 % 8 = 7.
    /// </summary>
    [Theory]
    [InlineData(0, 5, "s1")]
    [InlineData(11, 0, "s6")]
    [InlineData(12, 11, "s7")]
    public void InvalidInputsStillFindANode(int sceneNo, int repeatStart, string path)
    {
        Assert.Equal(path, Build(10).GetSceneRepeat(sceneNo, repeatStart)!.sceneRef.scenePath);
        Assert.Single(log.Lines);
    }
}
