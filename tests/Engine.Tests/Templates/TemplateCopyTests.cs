/*
 * Checks what Template.Instantiate copies and what it shares: the object tree, the behaviours and
 * their field data become new objects, references into the tree move to the copy's counterparts,
 * and templates, settings and outside objects stay shared. Gun, with its base class and nested
 * types, supplies the kinds of fields under test. The gun tests fill a gun in the template,
 * instantiate it and compare the two guns, and the others look at pose, parent and instance id.
 * The host is created before each test body and disposed after it, and the objects the tests make
 * live under it.
 */
using System.Numerics;
using Engine.Tests.Support;
using EmberWings.Engine;

namespace Engine.Tests.Templates;

public sealed class TemplateCopyTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void CopyIsDeepRemapsReferencesIntoTheTreeAndSharesAssets()
    {
        // Bullet, settings and outside are not part of the template's tree, so the copy must hold
        // these very instances.
        var bullet = new Template("Bullet");
        var settings = new GunSettings();
        var outside = new SceneObject("outside");
        var template = new Template("Plane");
        template.Root.Layer = 7;
        var barrel = new SceneObject("barrel", template.Root.Transform);
        barrel.Transform.LocalPosition = new Vector3(0, 1, 2);
        var gun = template.Root.AddBehaviour<Gun>();
        var twin = barrel.AddBehaviour<Gun>();
        // Turned off to show that the enabled state is carried over to the copy.
        twin.Enabled = false;
        gun.Damage = 12;
        gun.BaseSecret = 99;
        gun.Spread = [1, 2, 3];
        gun.Names = ["left", "right"];
        gun.Barrel = barrel.Transform;
        gun.Twin = twin;
        gun.Owner = template.Root;
        gun.Bullet = bullet;
        gun.Settings = settings;
        gun.Outside = outside;
        // A struct with a reference and an array inside: a plain value copy would leave both
        // pointing into the template.
        gun.Muzzle = new Muzzle { Point = barrel.Transform, Flash = 0.5f, Pattern = [4, 5] };
        gun.Muzzles = [new Muzzle { Point = barrel.Transform }];
        gun.Belt = new AmmoBelt { Rounds = 30, Tracers = [1, 5] };
        gun.Heat = 80;
        gun.AddHistory(3);

        var copy = template.Instantiate();

        var copiedBarrel = copy.Transform.GetChild(0);
        var copied = copy.GetBehaviour<Gun>()!;
        var copiedTwin = copiedBarrel.SceneObject.GetBehaviour<Gun>()!;
        Assert.NotSame(gun, copied);
        Assert.Equal(7, copy.Layer);
        Assert.Equal(new Vector3(0, 1, 2), copiedBarrel.LocalPosition);
        Assert.False(copiedTwin.Enabled);
        // Heat was set to 80 but is marked NonSerialized, so the copy has 0.
        Assert.Equal((12, 99, 0), (copied.Damage, copied.BaseSecret, copied.Heat));

        // These references pointed into the template's tree and must now name the counterparts in
        // the copy, also from inside a struct and an array of structs.
        Assert.Same(copiedBarrel, copied.Barrel);
        Assert.Same(copiedTwin, copied.Twin);
        Assert.Same(copy, copied.Owner);
        Assert.Same(copiedBarrel, copied.Muzzle.Point);
        Assert.Same(copiedBarrel, copied.Muzzles[0].Point);

        Assert.Same(bullet, copied.Bullet);
        Assert.Same(settings, copied.Settings);
        Assert.Same(outside, copied.Outside);

        Assert.Equal([1, 2, 3], copied.Spread);
        // Equal contents in another instance: arrays and lists are duplicated, not handed over.
        Assert.NotSame(gun.Spread, copied.Spread);
        Assert.Equal(["left", "right"], copied.Names);
        Assert.NotSame(gun.Names, copied.Names);
        Assert.NotSame(gun.Muzzle.Pattern, copied.Muzzle.Pattern);
        Assert.Equal([4, 5], copied.Muzzle.Pattern!);
        Assert.NotSame(gun.Muzzles, copied.Muzzles);
        Assert.NotSame(gun.Belt, copied.Belt);
        Assert.Equal(30, copied.Belt!.Rounds);
        Assert.NotSame(gun.Belt.Tracers, copied.Belt.Tracers);
        // The list sits in a private readonly field, yet its contents arrive in a list of the
        // copy's own.
        Assert.Equal([3], copied.History);
        Assert.NotSame(gun.History, copied.History);
    }

    [Fact]
    public void AnObjectTwoFieldsShareStaysOneObjectInTheCopy()
    {
        var template = new Template("Plane");
        var gun = template.Root.AddBehaviour<Gun>();
        var twin = new SceneObject("barrel", template.Root.Transform).AddBehaviour<Gun>();
        gun.Spread = [1, 2, 3];
        gun.SpareSpread = gun.Spread;
        gun.Names = ["left"];
        gun.SpareNames = gun.Names;
        gun.Belt = new AmmoBelt { Rounds = 30 };
        gun.SpareBelt = gun.Belt;
        // The array is reached through a struct here, and the belt below from a second behaviour
        // on a child, so the copy has to remember what it has already duplicated across the whole
        // tree, not per field or per behaviour.
        gun.Muzzle = new Muzzle { Pattern = gun.Spread };
        twin.Belt = gun.Belt;

        var copy = template.Instantiate();

        var copied = copy.GetBehaviour<Gun>()!;
        var copiedTwin = copy.Transform.GetChild(0).SceneObject.GetBehaviour<Gun>()!;
        Assert.NotSame(gun.Spread, copied.Spread);
        Assert.Same(copied.Spread, copied.SpareSpread);
        Assert.Same(copied.Spread, copied.Muzzle.Pattern);
        Assert.NotSame(gun.Names, copied.Names);
        Assert.Same(copied.Names, copied.SpareNames);
        Assert.NotSame(gun.Belt, copied.Belt);
        Assert.Same(copied.Belt, copied.SpareBelt);
        Assert.Same(copied.Belt, copiedTwin.Belt);

        // One object, so a change through one field shows through the other, as in the template.
        copied.Spread[0] = 9;
        Assert.Equal(9, copied.SpareSpread[0]);
        Assert.Equal(1, gun.Spread[0]);
    }

    [Fact]
    public void CopiesShareNothingWithEachOtherOrTheTemplate()
    {
        var template = new Template("Target");
        var gun = template.Root.AddBehaviour<Gun>();
        gun.Spread = [1, 1];

        var first = template.Instantiate().GetBehaviour<Gun>()!;
        var second = template.Instantiate().GetBehaviour<Gun>()!;
        // A write through the first copy must not show in the second copy or in the template.
        first.Spread[0] = 5;

        Assert.Equal([1, 1], second.Spread);
        Assert.Equal([1, 1], gun.Spread);
    }

    [Fact]
    public void CopyIsARootAtTheTemplatePoseOrTheGivenOne()
    {
        var template = new Template("Ring");
        template.Root.Transform.LocalPosition = new Vector3(1, 2, 3);
        var holder = new SceneObject("holder");
        holder.Transform.LocalPosition = new Vector3(10, 0, 0);
        var rotation = Rotations.Euler(0, 90, 0);

        var atOwn = template.Instantiate();
        // The given position replaces the template's own: the result is (5, 5, 5), not (6, 7, 8).
        var placed = template.Instantiate(new Vector3(5, 5, 5), rotation);
        var child = template.Instantiate(holder.Transform);

        Assert.Null(atOwn.Transform.Parent);
        // With no parent given, the copy becomes a root of the active scene.
        Assert.Contains(atOwn, Scenes.Active.RootObjects);
        Assert.Equal(new Vector3(1, 2, 3), atOwn.Transform.Position);
        Assert.Equal(new Vector3(5, 5, 5), placed.Transform.Position);
        Near.Equal(rotation, placed.Transform.Rotation);
        Assert.Same(holder.Transform, child.Transform.Parent);
        // Under a parent the template's position counts as local: (1, 2, 3) plus the holder's (10,
        // 0, 0) gives (11, 2, 3).
        Assert.Equal(new Vector3(11, 2, 3), child.Transform.Position);
        // The copies enter the scene, while the template's own root stays outside any scene.
        Assert.Null(template.Root.Scene);
    }

    [Fact]
    public void CopyUnderADestroyedParentIsRefused()
    {
        var template = new Template("Ring");
        template.Root.AddBehaviour<PlainRecorder>();
        var holder = new SceneObject("holder");
        holder.Destroy();
        // A frame passes before the holder is used as a parent, so a destroy that waits for the
        // end of the frame has taken effect too.
        host.Run(1, 0.02f);

        Assert.Throws<InvalidOperationException>(() => template.Instantiate(holder.Transform));
    }

    [Fact]
    public void InstanceIdIsStablePerTemplateAndUniqueAcrossTemplates()
    {
        var a = new Template("A");
        var b = new Template("B");
        var id = a.InstanceId;
        // Instantiating in between must not change the template's id.
        a.Instantiate();

        Assert.Equal(id, a.InstanceId);
        Assert.NotEqual(a.InstanceId, b.InstanceId);
    }

    /// <summary>
    /// A plain class without [Serializable]: the copy keeps pointing at the same instance, unlike
    /// AmmoBelt.
    /// </summary>
    public sealed class GunSettings
    {
        public float Rate = 2f;
    }

    /// <summary>
    /// Marked [Serializable], so the copy gets a belt of its own, with its own tracer list.
    /// </summary>
    [Serializable]
    public sealed class AmmoBelt
    {
        public int Rounds;
        public List<int> Tracers = [];
    }

    /// <summary>
    /// Carries no [Serializable] mark, yet its Point is remapped and its Pattern is duplicated.
    /// </summary>
    public struct Muzzle
    {
        public Transform? Point;
        public float Flash;
        public int[]? Pattern;
    }

    public class WeaponBase : Behaviour
    {
        /// <summary>
        /// Private to the base class, so reflection asking only for Gun's fields would not return
        /// it. The copy must carry it all the same.
        /// </summary>
        private int baseSecret;

        public int BaseSecret
        {
            get => baseSecret;
            set => baseSecret = value;
        }
    }

    public sealed class Gun : WeaponBase
    {
        public int Damage;
        public int[] Spread = [];
        public int[] SpareSpread = [];
        public List<string> Names = [];
        public List<string> SpareNames = [];
        public Transform? Barrel;
        public Gun? Twin;
        public SceneObject? Owner;
        public Template? Bullet;
        public GunSettings? Settings;
        public SceneObject? Outside;
        public Muzzle Muzzle;
        public Muzzle[] Muzzles = [];
        public AmmoBelt? Belt;
        public AmmoBelt? SpareBelt;

        [NonSerialized]
        public int Heat;

        private readonly List<int> history = [];

        public List<int> History => history;

        public void AddHistory(int value) => history.Add(value);
    }
}
