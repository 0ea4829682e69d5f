/*
 * Checks how PaintGroups gathers draw items that can share one paint. FirstOf is given an item,
 * two numbers that also keep groups apart, and the item's place in the list; it answers with the
 * place of the first item that matched, or with the given place when none did. The groups remember
 * earlier calls until Clear, so the order of calls within each test matters.
 */
namespace Chimetown.Tests;

public sealed class PaintGroupsTests
{
    static readonly Material Plain = new() { Name = "Plain" };

    static DrawItem Item(Material material, Vector3 at = default) => new()
    {
        Mesh = new(), Look = material.Look, Texture = material.Texture, Tint = material.Color, Matrix = Matrix4x4.CreateTranslation(at),
    };

    [Fact]
    public void SolidsOfOnePaintFollowTheNearestOfThem()
    {
        PaintGroups groups = new();
        // Copied before its shade is set, because Plain is shared by all the tests here.
        var other = Plain.Copy("Other").SetColor(MaterialProperty.Shade, Color.Red);
        (Material Material, int Group)[] list = [(Plain, 0), (other, 1), (Plain, 0), (other, 1), (Plain, 0)];

        // Places 0 to 4 answer 0, 1, 0, 1, 0: each item joins the first of its own material,
        // though another lies between them.
        for (var place = 0; place < list.Length; place++)
        {
            Assert.Equal(list[place].Group, groups.FirstOf(Item(list[place].Material, new(0, 0, place * 10)), 0, 0, place));
        }

        groups.Clear();
        // With the groups cleared, Plain's first place is 7; had they been kept, the answer would
        // be 0.
        Assert.Equal(7, groups.FirstOf(Item(Plain), 0, 0, 7));
    }

    /// <summary>
    /// Each entry changes one thing about an item of Plain, and that alone must give it a group of
    /// its own. The name serves only as the message when a case fails.
    /// </summary>
    public static TheoryData<string, Func<DrawItem, DrawItem>> Differences => new()
    {
        { "texture", static item => item with { Texture = new Texture(2, 2) } },
        { "tint", static item => item with { Tint = Color.Red } },
        { "shade", static item => item with { Look = Plain.Copy().SetColor(MaterialProperty.Shade, Color.Blue).Look } },
        { "softness", static item => item with { Look = Plain.Copy().SetFloat(MaterialProperty.Softness, .3f).Look } },
        { "night glow", static item => item with { Look = Plain.Copy().SetColor(MaterialProperty.NightGlow, Color.Red).Look } },
        { "tiling", static item => item with { Look = new Material { TextureScale = new(2, 2) }.Look } },
        { "two sides", static item => item with { Look = new Material(Shaders.TwoSided).Look } },
        { "mirrored", static item => item with { Mirrored = true } },
    };

    [Theory]
    [MemberData(nameof(Differences))]
    public void WhatTheProgramIsSentKeepsSolidsApart(string difference, Func<DrawItem, DrawItem> change)
    {
        PaintGroups groups = new();
        var item = Item(Plain);
        groups.FirstOf(item, 0, 0, 0);

        Assert.True(groups.FirstOf(change(item), 0, 0, 1) == 1, difference);
        // Placing, distance and mesh may differ within a group, so this item at place 2 still
        // answers 0.
        Assert.Equal(0, groups.FirstOf(item with { Matrix = Matrix4x4.CreateScale(3), Distance = 50, Mesh = new() }, 0, 0, 2));
    }

    [Fact]
    public void StagesAndProgramsNeverGroup()
    {
        PaintGroups groups = new();
        groups.FirstOf(Item(Plain), 0, 0, 0);

        Assert.Equal(1, groups.FirstOf(Item(Plain), 1, 0, 1));
        Assert.Equal(2, groups.FirstOf(Item(Plain), 0, 5, 2));
        // The first group is still found after others were opened beside it.
        Assert.Equal(0, groups.FirstOf(Item(Plain), 0, 0, 3));
    }
}
