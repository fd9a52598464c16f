/*
 * Checks the accessories in the master data and the outfits that the rivals wear. The first test
 * builds each accessory and compares models, body parts and triangle counts; the second reads the
 * item lists from the rivals' avatar prototypes. Both start a TestRun before they touch the master
 * data.
 */
using App;
using Content;

namespace Tests;

public class AccessoryTests
{
    static List<MeshRenderer> Renderers(Template accessory) => accessory.Build().AllInTree<MeshRenderer>();

    [Fact]
    public void Every_accessory_has_a_model_of_its_own_that_is_light_enough_for_a_full_field()
    {
        using var run = new TestRun();
        var accessories = MasterData.Current.Accessories.CustomItemList;

        Assert.Distinct(accessories.Select(accessory => Renderers(accessory.Item)[0].Mesh));
        Assert.Equal((int)AttachParts.SIZE, accessories.DistinctBy(accessory => accessory.TargetParts).Count());
        // Triangles are summed over an accessory's renderers: up to 500 near and 1 to 250 far
        // pass. A far sum of 0 counts as a fault too.
        Assert.Empty(
            from accessory in accessories
            let near = Renderers(accessory.Item).Sum(renderer => renderer.Mesh!.TriangleCount)
            let far = Renderers(accessory.Item).Sum(renderer => renderer.FarMesh!.TriangleCount)
            where near > 500 || far is 0 or > 250
            select $"{accessory.Name}: {near} near, {far} far");
    }

    [Fact]
    public void No_two_rivals_wear_the_same_thing()
    {
        using var run = new TestRun();
        var outfits = MasterData.Current.Rivals.NPCProfileDatas.Select(rival => rival.AvatarSet.Prototype.Get<AvaterSet>().ItemList).ToList();

        Assert.Distinct(outfits.SelectMany(outfit => outfit.Select(item => item.Object.Name)));
        Assert.All(outfits, outfit => Assert.Distinct(outfit.Select(item => item.AttachTarget)));
    }
}
