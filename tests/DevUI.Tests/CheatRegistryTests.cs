/*
 * Tests which members CheatManager lists for a registered object and how long it keeps the entry.
 * Each test gets a headless engine from Host, which also empties the manager's static list, then
 * registers one of the small private classes and reads scannedObjects. Unmarked and Marked supply
 * plain objects with and without the attributes. KeptBehaviour and MarkedBehaviour live in scenes
 * and show which entries survive a scene load.
 */
using System.Runtime.CompilerServices;
using EmberWings.Engine;
using Korin.Cheat;

namespace DeveloperMenu.Tests;

public sealed class CheatRegistryTests
{
    /// <summary>
    /// The listed text is "fields | methods | triggers", and null means that no entry is made.
    /// Marked without scanAll gives only gold as a field; with scanAll it also gives notBool, win
    /// and lose, while the methods stay the two marked ones. Unmarked without scanAll has nothing
    /// to list, so it is not registered at all.
    /// </summary>
    [Theory]
    [InlineData(nameof(Unmarked), false, true, null)]
    [InlineData(nameof(Unmarked), true, true, "a,flag |  | ")]
    [InlineData(nameof(Marked), false, true, "gold | Give,Shout | win:C,lose:")]
    [InlineData(nameof(Marked), true, true, "gold,notBool,win,lose | Give,Shout | win:C,lose:")]
    [InlineData(nameof(Marked), false, false, null)]
    [InlineData(nameof(Unmarked), true, false, null)]
    public void AddListsTheMarkedMembersOrEveryFieldAndOnlyInADevelopmentRun(string kind, bool scanAll, bool development, string? listed)
    {
        using var host = Host(development);
        CheatManager.Add(kind == nameof(Marked) ? new Marked() : new Unmarked(), scanAll);

        if (listed is null)
        {
            Assert.Empty(CheatManager.scannedObjects);
            return;
        }

        var entry = Assert.Single(CheatManager.scannedObjects);
        var fields = string.Join(",", entry.trackedFields.Select(f => f.Name));
        // Methods are sorted by name before the comparison, so their order is not part of the
        // contract; fields and triggers are compared in the order the manager holds them.
        var methods = string.Join(",", entry.trackedMethods.Select(m => m.methodInfo.Name).Order(StringComparer.Ordinal));
        var triggers = string.Join(",", entry.triggers.Select(t => $"{t.fieldInfo.Name}:{string.Join("+", t.shortCut)}"));
        Assert.Equal(listed, $"{fields} | {methods} | {triggers}");
        Assert.All(entry.triggers, t => Assert.False(t.sendTrigger));
    }

    [Fact]
    public void AMethodParameterTakesItsDeclaredDefaultElseItsTypesDefault()
    {
        using var host = Host(development: true);
        CheatManager.Add(new Marked(), scanAll: false);

        var give = CheatManager.scannedObjects[0].trackedMethods.Single(m => m.methodInfo.Name == nameof(Marked.Give));
        // In parameter order: amount gets 0, loud false and note null from their types, while
        // bonus gets its declared 5, held as a long.
        Assert.Equal([0, false, null, 5L], give.parameterValues);
        Assert.Equal(4, give.parameterInfos.Length);
    }

    [Fact]
    public void TheSameObjectRegisteredTwiceIsListedTwiceAndInitEmptiesTheList()
    {
        using var host = Host(development: true);
        var marked = new Marked();
        CheatManager.Add(marked, scanAll: false);
        CheatManager.Add(marked, scanAll: false);
        Assert.Equal(2, CheatManager.scannedObjects.Count);

        CheatManager.Init();
        Assert.Empty(CheatManager.scannedObjects);
    }

    [Fact]
    public void TheListKeepsOnlyTheLoadedScenesEntriesSoEarlierScenesCanBeCollected()
    {
        using var host = Host(development: true);
        // Registered first and kept across loads, so it must stay at the head of the list through
        // every scene change below.
        var keeper = new SceneObject("Kept") { KeepAcrossSceneLoads = true }.AddBehaviour<KeptBehaviour>();
        CheatManager.Add(keeper, scanAll: false);
        foreach (var name in Scenes3)
        {
            Scenes.Register(name, "Scenes/" + name, static _ => new SceneObject("Controller").AddBehaviour<MarkedBehaviour>());
        }

        var earlier = new List<WeakReference>();
        foreach (var name in Scenes3)
        {
            host.LoadScene(name);
            host.Run(1, 0.25f);
            var current = Scenes.FindBehaviour<MarkedBehaviour>()!;
            // The state comes before the behaviour because OnCreate adds it first. It is a plain
            // object with no scene of its own, yet its entry must go when the scene that
            // registered it goes.
            Assert.Equal([keeper, current.state, current], CheatManager.scannedObjects.Select(e => e.trackedObject));
            earlier.Add(Track(current));
        }

        // Replaces the third scene as well, so all three tracked behaviours now belong to scenes
        // that have unloaded.
        host.LoadScene(Scenes3[0]);
        Collect();
        Assert.All(earlier, w => Assert.False(w.IsAlive, "a scene that unloaded is still held"));
    }

    private static readonly string[] Scenes3 = ["First", "Second", "Third"];

    /// <summary>
    /// Without inlining, the strong reference in the parameter lives in a frame of its own, which
    /// is gone by the time of the collection. The caller keeps only the weak one.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference Track(object o) => new(o);

    /// <summary>
    /// An object with a finalizer outlives the collection that finds it dead and is freed by a
    /// later one, so a single pass would not be enough.
    /// </summary>
    private static void Collect()
    {
        for (var i = 0; i < 3; i++)
        {
            GC.Collect();
            GC.WaitForPendingFinalizers();
        }
    }

    /// <summary>
    /// The list is static and outlives a host, so Init clears what an earlier test registered. The
    /// caller disposes the host.
    /// </summary>
    private static HeadlessHost Host(bool development)
    {
        var host = new HeadlessHost();
        host.Engine.MakeCurrent();
        Application.IsDevelopment = development;
        CheatManager.Init();
        return host;
    }

    /// <summary>
    /// Has no attributes: a public field, a private field and a property. A full scan lists both
    /// fields and leaves the property out.
    /// </summary>
    private sealed class Unmarked
    {
        public int a = 1;
        private bool flag = true;

        public bool Flag => flag;
    }

    private sealed class Marked
    {
        [Cheat]
        public int gold;

        /// <summary>
        /// Carries no attribute, so it appears only when every field is scanned.
        /// </summary>
        public int notBool = 3;

        [CheatTrigger(Key.C)]
        public bool win = false;

        /// <summary>
        /// Has no key, which gives an empty shortcut: "lose:" in the expected text, against "win:C"
        /// above.
        /// </summary>
        [CheatTrigger]
        public bool lose = false;

        /// <summary>
        /// The parameters cover two value types and a reference type without a default, and one
        /// with a default.
        /// </summary>
        [Cheat]
        public void Give(int amount, bool loud, string? note, long bonus = 5) => gold += amount + (int)bonus + (loud ? 1 : 0) + (note?.Length ?? 0);

        /// <summary>
        /// Static, yet listed for a registered instance like any other marked method.
        /// </summary>
        [Cheat]
        public static void Shout()
        {
        }
    }

    private sealed class KeptBehaviour : Behaviour
    {
        [Cheat]
        public int gold = 0;
    }

    private sealed class MarkedBehaviour : Behaviour
    {
        [Cheat]
        public int gold = 0;

        public readonly Unmarked state = new();

        protected override void OnCreate()
        {
            CheatManager.Add(state, scanAll: true);
            CheatManager.Add(this, scanAll: false);
        }
    }
}
