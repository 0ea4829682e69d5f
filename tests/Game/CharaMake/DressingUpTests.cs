/*
 * Covers separate pieces of dressing up: the hair colour on a costume's cap, the cycle of the
 * carry setting, the preferences behind special hair, and the height of an instrument hung on the
 * hips. Each test first sets the static choices or saved preferences, then builds a body or works
 * a component, so the order of those steps decides what is seen.
 */
using Item = Chimetown.Game.CharaMake.CharaMakeManager.Type;

namespace Chimetown.Tests;

public sealed class DressingUpTests : WorldTest
{
    const int Boy = BodyKind.Boy, Surgeon = 43, Red = 14;

    [Fact]
    public void ASurgeryCapsFringeHasTheHairsColour()
    {
        (CharaMakeManager.ClothNum[Boy], CharaMakeManager.ColourOf(Item.Hair, Boy, 0)) = (Surgeon, Red);
        // The body keeps the colour chosen when it was made. Setting the choice back to 0
        // afterwards therefore leaves this one red and gives the second body a different fringe to
        // compare with.
        var surgeon = CharaMakeManager.MakeTPC(Boy);
        CharaMakeManager.ColourOf(Item.Hair, Boy, 0) = 0;

        Assert.Equal(CharaMakeManager.GetChangeColor(Red), FringeColour(surgeon));
        Assert.NotEqual(FringeColour(surgeon), FringeColour(CharaMakeManager.MakeTPC(Boy)));
    }

    /// <summary>
    /// Searches the materials under the cap, hidden objects included, for the first whose name
    /// starts with "Hair". A body without a cap or such a material throws here instead of yielding
    /// a colour.
    /// </summary>
    static Color FringeColour(SceneObject body) =>
        Array.Find(body.GetInChildren<BoushiScript>(true)!.Owner.GetAllInChildren<Renderer>(true).SelectMany(renderer => renderer.Materials).ToArray(),
            material => material?.Name.StartsWith("Hair", StringComparison.Ordinal) == true)!.Color;

    [Fact]
    public void TheCarryButtonGoesRoundItsThreeKinds()
    {
        SettingManager.CarryType = 0;
        var button = new SceneObject("CarryType").Add<ButtonSetting>();
        List<int> seen = [];
        // The fourth press shows that the cycle carries on after wrapping from 2 to 0.
        for (var press = 0; press < 4; press++)
        {
            button.ButtonChangeCarryType();
            seen.Add(SettingManager.CarryType);
        }

        Assert.Equal([1, 2, 0, 1], seen);
    }

    [Fact]
    public void TheFirstSpecialHairStartsTheFestivalCounters()
    {
        Preferences.Delete(ChangeHair.BOY_HAIR_NAME);
        Preferences.Delete(nameof(HAIR.TINA_GIRL));
        // The boys' key is absent and the girls' already holds -1: Init must fill the first with 3
        // and leave the second, so a stored negative still counts as set.
        Preferences.SetInt(ChangeHair.GIRL_HAIR_NAME, -1);
        var cell = new SceneObject("Hair").Add(new ChangeHair { SDKNum = Counter(), mAdsMaxNum = Counter() });

        cell.Init(new SpecialItem(Item.Hair, BodyKind.Girl, 40, nameof(HAIR.TINA_GIRL)), new SceneObject("Panel"));

        Assert.Equal((3, -1, 2), (Preferences.GetInt(ChangeHair.BOY_HAIR_NAME), Preferences.GetInt(ChangeHair.GIRL_HAIR_NAME), cell.mAdsNum));
    }

    static Label Counter() => new SceneObject("Count").Add(new Widget()).Owner.Add(new Label());

    [Fact]
    public void ABassHangsHigherThanAGuitarAndAChildsLower()
    {
        float HeightOf(int kind, DeskObjManager.Type instrument)
        {
            // Each reading takes a fresh body and instrument, so no earlier placement affects the
            // height.
            var body = Assets.Require<Template>(CharaMakeManager.CostumesOf(kind)[0]).CopyDetached();
            var held = Assets.Require<Template>(DeskObjManager.Folder + instrument).Copy(body.Require<Rig>()[HumanBone.Hips]);
            held.Add<ItemEquipLowerBody>();
            CharaMakeManager.SetLowerBodytItemPos(body);
            return held.Transform.Position.Y;
        }

        Assert.True(HeightOf(Boy, DeskObjManager.Type.BassEquip) > HeightOf(Boy, DeskObjManager.Type.EguitarEquip));
        Assert.True(HeightOf(BodyKind.ChildGirl, DeskObjManager.Type.AguitarEquip) < HeightOf(BodyKind.Girl, DeskObjManager.Type.AguitarEquip));
    }
}
