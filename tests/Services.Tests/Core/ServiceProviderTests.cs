/*
 * Checks how the service object is made from the template registered under
 * ServiceProvider.TemplateName and how handlers are chosen by run mode. Some tests build a small
 * template by hand, register it, and then read a service's Instance, which yields the service on
 * the instantiated copy. Others use the game's own template through ServiceHost. Assertions look
 * at the copy, since names, active state and handler lists are settled there.
 */
using EmberWings.Engine;
using Game.Services;
using Korin.Services;
using SDK;
using Services.Tests.Support;

namespace Services.Tests.Core;

public sealed class ServiceProviderTests
{
    [Theory]
    [InlineData(true, ExecutionType.EditorOnly, true)]
    [InlineData(true, ExecutionType.RuntimeOnly, false)]
    [InlineData(true, ExecutionType.Both, true)]
    [InlineData(false, ExecutionType.EditorOnly, false)]
    [InlineData(false, ExecutionType.RuntimeOnly, true)]
    [InlineData(false, ExecutionType.Both, true)]
    public void AHandlerIsKeptOrSwitchedOffByRunMode(bool development, ExecutionType executionType, bool kept)
    {
        // The game's template is left out because this test registers its own under the same name.
        using var host = new ServiceHost(development, registerTemplate: false);
        var template = new Template(ServiceProvider.TemplateName);
        template.Root.AddBehaviour<ServiceProvider>();
        var service = new SceneObject("Service", template.Root.Transform);
        service.AddBehaviour<ProbeService>();
        var handlerObject = new SceneObject("Probe", service.Transform);
        // The execution type is set on the template's handler before registration, so the copy
        // already carries it when the run mode is compared.
        handlerObject.AddBehaviour<ProbeHandler>().executionType = executionType;
        Assets.Register(ServiceProvider.TemplateName, template);

        // The template has to be complete and registered by now, because this read needs the
        // service object built from it.
        var probe = Service<ProbeService>.Instance!;

        var copy = probe.SceneObject.Transform.GetChild(0).SceneObject;
        Assert.Equal(kept ? "Probe" : "Probe DISABLED", copy.Name);
        Assert.Equal(kept, copy.ActiveSelf);
        Assert.Equal(kept ? 1 : 0, probe.GetHandlers<IProbe>().Length);
        Assert.Equal(kept, copy.GetBehaviour<ProbeHandler>()!.Woken);
        // The template's root must end up active again after the copy is made, or later copies
        // would start from an inactive root.
        Assert.True(template.Root.ActiveSelf, "the template is switched back on");
        Assert.True(probe.SceneObject.Transform.Root.SceneObject.KeepAcrossSceneLoads);
    }

    [Fact]
    public void GetHandlersReturnsOnlyTheAskedKindInDepthFirstOrderWithoutGaps()
    {
        using var host = new ServiceHost(development: false, registerTemplate: false);
        var template = new Template(ServiceProvider.TemplateName);
        template.Root.AddBehaviour<ServiceProvider>();
        var service = new SceneObject("Service", template.Root.Transform);
        service.AddBehaviour<ProbeService>();
        var a = new SceneObject("A", service.Transform);
        a.AddBehaviour<ProbeHandler>().Tag = "a";
        var other = new SceneObject("Other", a.Transform);
        other.AddBehaviour<OtherHandler>();
        var a1 = new SceneObject("A1", a.Transform);
        a1.AddBehaviour<ProbeHandler>().Tag = "a1";
        var off = new SceneObject("Off", service.Transform);
        off.AddBehaviour<ProbeHandler>().executionType = ExecutionType.EditorOnly;
        // This handler has no restriction of its own; it is left out because its parent, Off, is
        // EditorOnly and the host runs in device mode.
        new SceneObject("Off Child", off.Transform).AddBehaviour<ProbeHandler>().Tag = "under a switched-off object";
        new SceneObject("B", service.Transform).AddBehaviour<ProbeHandler>().Tag = "b";
        Assets.Register(ServiceProvider.TemplateName, template);

        var probe = Service<ProbeService>.Instance!;

        // The walk visits A, Other, A1, Off, Off Child, B. Other is of a different kind and the
        // two Off objects are inactive, so the array holds exactly a, a1, b with no null entries
        // in between.
        Assert.Equal(["a", "a1", "b"], probe.GetHandlers<IProbe>().Select(h => ((ProbeHandler)h).Tag));
        Assert.Equal("a", ((ProbeHandler)probe.GetHandler<IProbe>()!).Tag);
        Assert.Single(probe.GetHandlers<OtherHandler>());
    }

    [Fact]
    public void AMissingTemplateIsLoggedAndTheNextCallTriesAgain()
    {
        using var host = new ServiceHost(development: false, registerTemplate: false);

        Assert.Null(ServiceProvider.Instance);
        Assert.Contains(host.Log.Errors, e => e.Contains("\"ServiceProvider\"", StringComparison.Ordinal));

        // The earlier failure must not be remembered: once the template is registered, the same
        // property has to succeed.
        ServiceProviderContent.Register();
        Assert.NotNull(ServiceProvider.Instance);
    }

    [Fact]
    public void TheServiceObjectSurvivesSceneLoadsAndServiceInstanceRefillsOnceItsObjectIsGone()
    {
        using var host = new ServiceHost(development: true);
        Scenes.Register("Other", "Scenes/Other", _ => { });
        var first = host.Ads;

        // Two frames let the asynchronous load go through; the service must still be the same
        // object afterwards.
        Scenes.LoadAsync("Other");
        host.Frames(2);
        Assert.Same(first, host.Ads);

        // Destroying the root takes the ad service with it. After one frame the remembered
        // instance is dead, so the next read has to build a new one and not hand back the
        // destroyed object.
        first.SceneObject.Transform.Root.SceneObject.Destroy();
        host.Frames(1);
        var second = host.Ads;
        Assert.NotSame(first, second);
        Assert.False(second.IsDestroyed);
    }

    [Theory]
    [InlineData(true, typeof(AdEditorHandler), typeof(EditorAnalyticsHandler))]
    [InlineData(false, typeof(MaxAdHandler), typeof(ByteBrewAnalyticsHandler))]
    public void TheGameTemplateSwitchesOneAdHandlerAndItsAnalyticsHandlersPerRunMode(bool development, Type adHandler, Type firstAnalytics)
    {
        using var host = new ServiceHost(development);

        Assert.IsType(adHandler, host.Ads.Handler);
        // The list holds the handlers kept for the run mode, one in development and four on a
        // device, and the order counts because index 0 is checked by type.
        var analytics = host.Analytics.Handlers;
        Assert.IsType(firstAnalytics, analytics[0]);
        Assert.Equal(development ? 1 : 4, analytics.Count);
    }

    public interface IProbe
    {
    }

    public sealed class ProbeService : Service<ProbeService>
    {
    }

    public sealed class ProbeHandler : Handler, IProbe
    {
        public string Tag = string.Empty;

        /// <summary>
        /// Set only by OnCreate, so the run-mode test can tell from it whether creation ran on the
        /// copy; a switched-off handler must leave it false.
        /// </summary>
        [NonSerialized]
        public bool Woken;

        protected override void OnCreate() => Woken = true;
    }

    public sealed class OtherHandler : Handler
    {
    }
}
