using System.Globalization;
using SDK;
using Services.Tests.Support;

namespace Services.Tests.RemoteConfig;

public sealed class RemoteConfigTests
{
    /// <summary>
    /// Keys are read in a fixed order with fppi first, and text that doesn't parse ends the
    /// reading: with fppi=2, income_multiplier=2 and enemy_health_m=lots, the first two stay
    /// applied, damage and show_map keep their defaults, and no RemoteConfig line is logged. A
    /// value that parses but is out of range is only replaced or ignored, so fppi=-4 gives 0, NaN
    /// leaves a multiplier at 1, and later keys are still read.
    /// </summary>
    public static TheoryData<string, string, string, int, float, float, float, bool, bool> Table => new()
    {
        // served values (key=value;...), expected: level list, fppi, income, health, damage, show map, RemoteConfig line
        { "nothing served", "", "default", 0, 1f, 1f, 1f, false, true },
        { "everything", "fppi=3;level_list=only_simple_combat;income_multiplier=1.5;enemy_health_m=2;enemy_damage_m=0.25;show_map=1", "only_simple_combat", 3, 1.5f, 2f, 0.25f, true, true },
        { "show_map 2 is false", "show_map=2", "default", 0, 1f, 1f, 1f, false, true },
        { "level list compared exactly, an unknown one mended", "level_list=ONLY_SIMPLE_COMBAT", "default", 0, 1f, 1f, 1f, false, true },
        { "fppi below 0 is mended", "fppi=-4;show_map=1", "default", 0, 1f, 1f, 1f, true, true },
        { "a bad fppi stops before anything", "fppi=many;level_list=only_simple_combat;income_multiplier=3", "default", 0, 1f, 1f, 1f, false, false },
        { "a bad later key keeps the earlier ones", "fppi=2;income_multiplier=2;enemy_health_m=lots;enemy_damage_m=3;show_map=1", "default", 2, 2f, 1f, 1f, false, false },
        { "a comma is no decimal mark", "income_multiplier=1,5;enemy_health_m=2", "default", 0, 1f, 1f, 1f, false, false },
        { "non-finite and non-positive multipliers are refused", "income_multiplier=NaN;enemy_health_m=0;enemy_damage_m=-2;show_map=1", "default", 0, 1f, 1f, 1f, true, true },
        { "infinity is refused", "enemy_health_m=Infinity;enemy_damage_m=1e3", "default", 0, 1f, 1f, 1000f, false, true },
    };

    [Theory]
    [MemberData(nameof(Table))]
    public void TheRemoteValuesReplaceTheDefaultsKeyByKey(string why, string served, string levelList, int fppi, float income, float health, float damage, bool showMap, bool logged)
    {
        _ = why;
        using var host = new ServiceHost(development: false, script: s =>
        {
            foreach (var pair in served.Split(';', StringSplitOptions.RemoveEmptyEntries))
            {
                // Cuts at the first =, so a value may itself contain one.
                var (key, value) = (pair[..pair.IndexOf('=', StringComparison.Ordinal)], pair[(pair.IndexOf('=', StringComparison.Ordinal) + 1)..]);
                s.GameAnalytics.Remote.Set(key, value);
            }

            // Readiness is forced after the values are in place, so the handler finds them
            // complete when it starts.
            s.GameAnalytics.Remote.ForceReady(true);
        });
        // Under this culture "1.5" would read as 15 and "1,5" as 1.5, so the table's results hold
        // only if parsing ignores the current culture.
        var culture = CultureInfo.CurrentCulture;
        var comma = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        comma.NumberFormat.NumberDecimalSeparator = ",";
        comma.NumberFormat.NumberGroupSeparator = ".";
        CultureInfo.CurrentCulture = comma;
        try
        {
            host.BootDevice();
            host.Frames(1);
        }
        finally
        {
            // Restored even when boot fails, because the culture belongs to the thread and would
            // leak into later tests.
            CultureInfo.CurrentCulture = culture;
        }

        var settings = GameAnalyticsAnalyticsHandler.RemoteConfigSettings;
        Assert.Equal(
            (levelList, fppi, income, health, damage, showMap),
            (settings.customLevelList, settings.freePlanePopupInterval, settings.incomeMultiplier, settings.enemyHealthMultiplier, settings.enemyDamageMultiplier, settings.showMap));
        // The line is the sign that reading reached its end, so it must be missing when a key
        // stopped it.
        Assert.Equal(logged, host.Log.Lines.Any(l => l.StartsWith("[GameAnalyticsHandler] RemoteConfig: {", StringComparison.Ordinal)));
    }

    [Fact]
    public void TheValuesArriveOnceWhenReadyAndLaterChangesAreNotPickedUp()
    {
        using var host = new ServiceHost(development: false, script: s =>
        {
            s.GameAnalytics.Remote.ReadyDelaySeconds = 3f;
            s.GameAnalytics.Remote.Set("income_multiplier", "2");
        });
        // Taken before boot on purpose: the values must be written into this same object, so code
        // that already holds it sees them.
        var settings = GameAnalyticsAnalyticsHandler.RemoteConfigSettings;
        host.BootDevice();

        // Two seconds are 8 frames of 0.25 s, short of the 3 s delay, so the default 1 still
        // stands; the next 8 frames pass it.
        host.Seconds(2f);
        Assert.Equal(1f, settings.incomeMultiplier);

        host.Seconds(2f);
        Assert.Equal(2f, settings.incomeMultiplier);
        Assert.Same(settings, GameAnalyticsAnalyticsHandler.RemoteConfigSettings);

        // The handler reads once. A value of 5 set after that leaves the multiplier at 2 and adds
        // no second log line.
        host.Outside.GameAnalytics.Remote.Set("income_multiplier", "5");
        host.Seconds(2f);
        Assert.Equal(2f, settings.incomeMultiplier);
        Assert.Single(host.Log.Lines, l => l.StartsWith("[GameAnalyticsHandler] RemoteConfig: ", StringComparison.Ordinal));
    }

    [Fact]
    public void TheValuesComeFromAFileOfKeysAndTextsInTheDataFolder()
    {
        using var host = new ServiceHost(development: false);
        var path = Path.Combine(host.Folder, RemoteValues.FileName);
        // The number 1 is taken as the text "1", while the nested object is skipped with a log
        // line naming its key, so Get falls back to the default passed in.
        File.WriteAllText(path, """{ "fppi": "4", "show_map": 1, "nested": { "no": 1 } }""");

        var values = RemoteValues.FromFile(path);

        Assert.Equal(("4", "1", "absent"), (values.Get("fppi", "x"), values.Get("show_map", "x"), values.Get("nested", "absent")));
        Assert.Contains(host.Log.Lines, l => l.Contains("\"nested\"", StringComparison.Ordinal));

        // Broken JSON and a missing file both give an empty set instead of an exception.
        File.WriteAllText(path, "{ not json");
        Assert.Equal(0, RemoteValues.FromFile(path).Count);
        Assert.Equal(0, RemoteValues.FromFile(Path.Combine(host.Folder, "absent.json")).Count);
    }

    [Fact]
    public void InDevelopmentTheRemoteValuesStayAtTheirDefaults()
    {
        using var host = new ServiceHost(development: true, script: s =>
        {
            s.GameAnalytics.Remote.Set("income_multiplier", "3");
            s.GameAnalytics.Remote.ForceReady(true);
        });
        // Reading the property is enough to create the services. Development mode keeps a single
        // analytics handler, the editor one, so the ready value of 3 is never applied.
        _ = host.Analytics;
        host.Frames(2);

        Assert.Equal(1f, GameAnalyticsAnalyticsHandler.RemoteConfigSettings.incomeMultiplier);
    }
}
