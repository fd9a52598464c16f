/*
 * Builds the vehicles and wings of the catalogues and checks their geometry, weight and motion
 * inside a TestRun. The vehicle test only measures built templates. The wheel and wing tests spawn
 * objects and step the run's clock, since the outcome they check appears only after some frames.
 */
using App;
using Content;

namespace Tests;

public class CatalogueTests
{
    [Fact]
    public void Every_vehicle_stands_on_the_road_and_is_light_enough_for_a_full_field()
    {
        using var run = new TestRun();
        Assert.All(VehicleCatalog.List().BrumbleDataList, vehicle =>
        {
            var renderers = vehicle.Brumble.Build().AllInTree<MeshRenderer>();
            var lowest = renderers.Min(renderer => renderer.Mesh!.Bounds.Transformed(renderer.Object.WorldMatrix).Min.Y);
            // Exactly one renderer may have no distance limit. Its far mesh is held to 500
            // triangles, while the near meshes share 2000.
            var far = Assert.Single(renderers, renderer => float.IsInfinity(renderer.MaxDistance)).FarMesh!;
            Assert.InRange(lowest, -0.03f, 0.03f);
            Assert.InRange(renderers.Sum(renderer => renderer.Mesh!.TriangleCount), 1, 2000);
            Assert.InRange(far.TriangleCount, 1, 500);
        });
    }

    [Fact]
    public void An_oversized_wheel_stays_on_the_road_as_its_mount_rolls()
    {
        using var run = new TestRun();
        var tractor = VehicleCatalog.List().BrumbleDataList.Single(vehicle => vehicle.Name == "Tractor");
        var mount = SceneObject.Spawn("Car").With(new Brumble()).AddChild("Mount", VehicleLayout.BackWheel);
        var wheel = tractor.Brumble.Prototype.Get<BrumbleCustomizeParts>().RightBackWheel.Instantiate(mount);

        mount.LocalEuler = new(130, 0, 0);
        run.Frames(2);

        // With the road at height 0, a wheel touches it when its centre is as high as its mesh
        // reaches above its own origin. The mount's 130 degree roll must change neither this
        // height nor the position along Z.
        Assert.Equal(wheel.Get<MeshRenderer>().Mesh!.Bounds.Max.Y, wheel.Position.Y, 0.001f);
        Assert.Equal(mount.Position.Z, wheel.Position.Z, 0.001f);
    }

    [Fact]
    public void Every_wing_flaps_or_spins_hides_itself_once_closed_and_opens_again_despite_a_stale_close()
    {
        using var run = new TestRun();
        Assert.All(WingCatalog.List().WingDesignList.DistinctBy(design => design.GliderType), design =>
        {
            var wing = design.Glider.Instantiate();
            Assert.True(wing.AllInTree<Spinner>().Count + wing.AllInTree<Swinger>().Count > 0, $"{design.GliderType} has no moving part");
            var animator = wing.Get<Animator>();
            animator.Fire("Close");
            run.Seconds(0.5);
            Assert.False(wing.Active);

            // This Close reaches a wing that is already hidden. It must not hide the wing again
            // after Open, which the check one second later would show.
            animator.Fire("Close");
            wing.Active = true;
            animator.Fire("Open");
            run.Seconds(1);
            Assert.True(wing.Active);
            Assert.Equal(1, wing.GetInTree<MeshRenderer>().Object.Scale.X, 0.001f);
        });
    }
}
