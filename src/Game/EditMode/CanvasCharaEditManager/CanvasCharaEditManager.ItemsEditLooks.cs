using System.Globalization;
using Item = Chimetown.Game.CharaMake.CharaMakeManager.Type;
using Mate = Chimetown.Game.Effects.MaterialManager.PropsMateType;
using Ware = Chimetown.Game.Objects.DeskObjManager.Type;

namespace Chimetown.Game.EditMode;

// How a held item or a prop looks: its one or two colours, its material and the tiling and offset of its texture, its covers, the
// angle of a lamp's head, a bending pole and the speed of what spins. Each change is noted on the thing, for layouts to keep.
public sealed partial class CanvasCharaEditManager
{
    public const string TintProperty = "_TintColor", ChangedColor = "changedColor", ChangedMate = "changedMate";

    const float HeadAngleStep = 5, SpinStep = .05f;

    /// <summary>The blend shape that the bending buttons change.</summary>
    public int DeformationSelectNum;

    /// <summary>Shows the speed of what the item spins or plays.</summary>
    public Label? RotateSpeedNum;

    static readonly ItemParentType[] ColourKeptOn =
        [ItemParentType.Head, ItemParentType.WristL, ItemParentType.WristR, ItemParentType.UpperBody, ItemParentType.Props, ItemParentType.Table];

    /// <summary>The palette that colours the item being edited.</summary>
    public SceneObject? ItemColorPanel;

    /// <summary>The colour panel's colour goes on each selected prop, or on the edited character's item.</summary>
    public void SetItemColor(Color cl)
    {
        if (itemParentType != ItemParentType.Props)
        {
            SetItemColor(EditChara, cl, false, false);
            return;
        }

        if (SelectedPropsNum.Count == 0 || SelectedPropsNum[0] < 0) return;
        foreach (var index in SelectedPropsNum.ToArray())
        {
            if (index >= 0 && index < PropslistObjs.Count) SetItemColor(PropslistObjs[index].OrNull(), cl, false, false);
        }
    }

    public static Color GetColor(Material material) =>
        material.Has(Material.ColorProperty) ? material.Color : material.Has(TintProperty) ? material.GetColor(TintProperty) : Color.White;

    static CharaMake.MaterialChangeColorInfo? InfoOf(SceneObject item) =>
        item.Get<CharaMake.MaterialChangeColorInfo>() is { m_mate.Length: > 0 } info ? info : null;

    /// <summary>A slot may be coloured or given a material when the item names no colourable materials, or when it is one of them.</summary>
    static bool IsEditable(CharaMake.MaterialChangeColorInfo? info, Material? material)
    {
        if (info is null) return true;
        if (material is null) return false;
        foreach (var editable in info.m_mate)
        {
            if (editable is not null && BaseName(material).Contains(BaseName(editable), StringComparison.Ordinal)) return true;
        }

        return false;
    }

    static string BaseName(Material material) => material.Name.Replace(" (Instance)", "", StringComparison.Ordinal);

    bool BelongsToCharacter(Renderer renderer) =>
        !NowLoadingFlag && itemParentType == ItemParentType.Props && renderer.Owner.GetInParents<CharacterMotor>(true) is not null;

    /// <summary>
    /// Paints an item or prop with <paramref name="cl"/>: the first or the second colour, as <see cref="EdittingType"/> says, and
    /// notes it. <paramref name="ColorAlphaSet"/> takes the colour's own alpha, else each material keeps its own.
    /// <paramref name="onlyOne"/> paints the first renderer under <paramref name="gobj"/> alone, noting nothing.
    /// </summary>
    public void SetItemColor(SceneObject? gobj, Color cl, bool ColorAlphaSet, bool onlyOne)
    {
        var step = 0;
        try
        {
            if (gobj.OrNull() is not { } target)
            {
                SoundManager.Instance.OrNull()?.PlaySe("buis");
                return;
            }

            if (GetItemEquip(target) is not { } marker) return;
            var item = marker.Owner;
            step = 1;
            if (!onlyOne && Array.IndexOf(ColourKeptOn, itemParentType) >= 0) KeepColour(item, cl);
            step = 2;
            var info = onlyOne ? null : InfoOf(item);
            var renderers = (onlyOne ? target : item).GetAllInChildren<Renderer>(true);
            step = 3;
            if (SelectedPropsNum.Count == 0) SelectedPropsNum.Add(-1);
            if (itemParentType == ItemParentType.Props && target.Get<ItemSub>() is { objType: Ware.Obj_Text })
            {
                foreach (var label in target.GetAllInChildren<Label>(true)) label.Color = cl with { A = label.Color.A };
                return;
            }

            step = 5;
            var alpha = 1f;
            var cleaned = false;
            foreach (var renderer in renderers)
            {
                step = 6;
                if (BelongsToCharacter(renderer) || renderer is ParticleEmitter) continue;
                if (info is not null)
                {
                    step = 7;
                    var materials = renderer.Materials;
                    for (var slot = 0; slot < materials.Length; slot++)
                    {
                        if (!MatchesEditedColour(info, materials[slot])) continue;
                        step = 8;
                        var own = renderer.OwnMaterial(slot);
                        own.Color = cl with { A = GetColor(own).A };
                        if (own.Has(TintProperty)) own.SetColor(TintProperty, cl with { A = own.GetColor(TintProperty).A });
                        own.SetFloat(ChangedColor, 1);
                        if (cleaned || onlyOne) continue;
                        item.GetOrAdd<AutoDestroyMaterials>();
                        cleaned = true;
                    }

                    continue;
                }

                step = 9;
                alpha = ColorAlphaSet ? cl.A : renderer.Material is { } first && first.Has(Material.ColorProperty) ? first.Color.A : alpha;
                cl = cl with { A = alpha };
                foreach (var own in renderer.OwnMaterials())
                {
                    if (own is null) continue;
                    own.Color = cl;
                    if (own.Has(TintProperty)) own.SetColor(TintProperty, cl);
                    own.SetFloat(ChangedColor, 1);
                }

                if (!onlyOne) item.GetOrAdd<AutoDestroyMaterials>();
                if (onlyOne) break;
            }

            // Flames and steam have no surface, only their particles, which take the colour as they are born.
            if (info is null)
            {
                foreach (var particles in item.GetAllInChildren<ParticleEmitter>()) particles.StartColor = cl with { A = ColorAlphaSet ? cl.A : particles.StartColor.A };
            }
        }
        catch (Exception error)
        {
            CanvasSerihuLongManager.Instance?.Show(Localize.FindEvent("Error") + " ItemColor" + step.ToString(CultureInfo.InvariantCulture), error.Message, true);
        }
    }

    bool MatchesEditedColour(CharaMake.MaterialChangeColorInfo info, Material? material)
    {
        if (material is null) return false;
        return EdittingType switch
        {
            Item.EquipItem => info.m_mate[0] is { } first && BaseName(material).Contains(BaseName(first), StringComparison.Ordinal),
            Item.EquipItem2 => info.m_mate.Length > 1 && info.m_mate[1] is { } second && BaseName(material).Contains(BaseName(second), StringComparison.Ordinal),
            _ => IsEditable(info, material),
        };
    }

    void KeepColour(SceneObject item, Color cl)
    {
        if (EdittingType == Item.EquipItem2 && GetHowManyColorsItem(item.Get<ItemEquipPosemode>()) <= 1) EdittingType = Item.EquipItem;
        var record = item.Get<ColorChanged2Script>() ?? item.Add<ColorChanged2Script>();
        if (EdittingType == Item.EquipItem2)
        {
            if (!record.Changed && InfoOf(item) is { } info) record.color = GetColor(info.m_mate[0]);
            (record.color2, record.hasColor2) = (cl, true);
            if (!NowLoadingFlag) ImageColor2?.Color = cl;
        }
        else
        {
            record.color = cl;
            if (!NowLoadingFlag) ImageColor1?.Color = cl;
        }

        record.Changed = true;
    }

    /// <summary>The item on the character's selected bone, or on the table, as the colour edits of friends look for it.</summary>
    SceneObject? ItemOfCharacter(SceneObject? chara, bool upperBody)
    {
        if (chara.OrNull() is not { } who || (who.Get<Rig>() ?? who.GetInChildren<Rig>()) is not { } rig) return null;
        if (itemParentType == ItemParentType.Table) return who.GetInChildren<ItemEquipTable>(true)?.Owner;
        if (upperBody && itemParentType == ItemParentType.UpperBody) return who.GetInChildren<ItemEquipUpperBody>(true)?.Owner;
        return rig[(HumanBone)SelectedBone]?.Owner.GetInChildren<ItemEquipPosemode>(true)?.Owner;
    }

    /// <summary>Whether the item on the character's selected bone has had its colour changed.</summary>
    public bool HasChangedItemColor(SceneObject? chara)
    {
        if (ItemOfCharacter(chara, false) is not { } item) return false;
        if (item.Get<ColorChanged2Script>() is { Changed: true }) return true;
        var info = InfoOf(item);
        foreach (var renderer in item.GetAllInChildren<Renderer>(true))
        {
            foreach (var material in renderer.Materials)
            {
                if (material is not null && IsEditable(info, material) && material.GetFloat(ChangedColor) != 0) return true;
            }
        }

        return false;
    }

    /// <summary>The colours of that item: one or two, or white when it has none to tell.</summary>
    public Color[] GetItemColor(SceneObject? chara)
    {
        if (ItemOfCharacter(chara, true) is not { } item) return [Color.White];
        if (item.Get<ColorChanged2Script>() is { Changed: true } record) return record.hasColor2 ? [record.color, record.color2] : [record.color];
        if (item.GetInChildren<Renderer>(true) is not { } first) return [Color.White];
        var info = InfoOf(item);
        foreach (var material in first.Materials)
        {
            if (material is not null && IsEditable(info, material) && material.GetFloat(ChangedColor) != 0) return [GetColor(material)];
        }

        return [Color.White];
    }

    /// <summary>How many colours the item (the selected one for null) has to edit; -1 with no item.</summary>
    public int GetHowManyColorsItem(ItemEquipPosemode? eItem)
    {
        var step = 0;
        try
        {
            if ((eItem ?? GetItemEquip(null)) is not { } item) return -1;
            step = 1;
            if (item.Get<CharaMake.MaterialChangeColorInfo>() is { } info) return info.m_mate.Length;
            step = 2;
            if (item.Owner.GetInChildren<MeshRenderer>(true) is not { } renderer) return 0;
            var count = 0;
            foreach (var material in renderer.Materials)
            {
                if (material is not null && (material.Has(Material.ColorProperty) || material.Has(TintProperty))) count++;
            }

            return count;
        }
        catch (Exception error)
        {
            CanvasSerihuLongManager.Instance?.Show(Localize.FindEvent("Error") + " " + step.ToString(CultureInfo.InvariantCulture), error.Message, true);
            return -1;
        }
    }

    /// <summary>
    /// Material <paramref name="mateType"/> for the first selected prop, or for each selected prop with <paramref name="AllSelected"/>;
    /// otherwise for the edited character.
    /// </summary>
    public void ChangeMaterial(int mateType, bool TakeOverTheColor, bool AllSelected)
    {
        if (itemParentType != ItemParentType.Props)
        {
            ChangeMaterial(EditChara, mateType, TakeOverTheColor);
            return;
        }

        if (SelectedPropsNum.Count == 0 || SelectedPropsNum[0] < 0) return;
        foreach (var index in SelectedPropsNum.ToArray())
        {
            if (index >= 0 && index < PropslistObjs.Count) ChangeMaterial(PropslistObjs[index].OrNull(), mateType, TakeOverTheColor);
            if (!AllSelected) break;
        }

        RefreshPanelColor(null);
    }

    /// <summary>
    /// Gives the thing's editable surfaces material <paramref name="mateType"/> (1 to 28), or their own back (0). A character takes
    /// no see-through material.
    /// </summary>
    public void ChangeMaterial(SceneObject? gobj, int mateType, bool TakeOverTheColor)
    {
        var step = 0;
        try
        {
            if (mateType is < 0 or > MaterialManager.LastPropsMate || gobj.OrNull() is not { } target) return;
            var onCharacter = itemParentType == ItemParentType.None;
            if (onCharacter && mateType == (int)Mate.GlassA) return;
            var item = onCharacter ? target : GetItemEquip(target)?.Owner;
            if (item is null || itemParentType is not (ItemParentType.None or ItemParentType.Props)) return;
            if (!onCharacter && item.Get<ItemSub>() is null && NowLoadingFlag) return;
            step = 1;
            var record = item.Get<ColorChangedScript>() ?? item.Add<ColorChanged2Script>();
            record.MateChanged = true;
            if (onCharacter && NowLoadingFlag) return;
            if (item.Get<ItemSub>() is { objType: Ware.Obj_Text }) return;
            record.mateType = mateType;
            var info = onCharacter ? null : InfoOf(item);
            Material? firstNew = null;
            step = 2;
            foreach (var renderer in item.GetAllInChildren<Renderer>(true))
            {
                if (BelongsToCharacter(renderer) || renderer is ParticleEmitter || renderer.Owner.Name.Contains("Mizu", StringComparison.Ordinal)) continue;
                var materials = (Material?[])renderer.Materials.Clone();
                if (materials.Length == 0) break;
                var replaced = false;
                for (var slot = 0; slot < materials.Length; slot++)
                {
                    step = 3;
                    var old = materials[slot];
                    if (old is null) continue;
                    if (old.Name.Contains("Alpha", StringComparison.Ordinal) || old.Name.Contains("ilumination1", StringComparison.Ordinal)) continue;
                    var original = record.OriginalOf(renderer, slot);
                    if (!IsEditable(info, old) && !IsEditable(info, original)) continue;
                    if (mateType == 0)
                    {
                        if (original is null) continue;
                        if (original.Has(ChangedMate)) original.SetFloat(ChangedMate, 0);
                        materials[slot] = original;
                    }
                    else
                    {
                        record.RememberOriginal(renderer);
                        var fresh = MaterialManager.GetMaterialProps(mateType)?.Copy((Mate)mateType + " (Instance)");
                        if (fresh is null) return;
                        fresh.SetFloat(ChangedMate, 1);
                        if (onCharacter) fresh.Shader = Shaders.Toon;
                        materials[slot] = fresh;
                        firstNew ??= fresh;
                    }

                    replaced = true;
                }

                if (!replaced) continue;
                step = 4;
                item.GetOrAdd<AutoDestroyMaterials>();
                renderer.Materials = materials;
                if (!onCharacter) record.Bleach(renderer, mateType != 0);
            }

            step = 5;
            if (mateType == 0)
            {
                (record.mateUV, record.mateOffset) = (Vector2.One, Vector2.Zero);
                return;
            }

            if (firstNew is null) return;
            if (info is not null) info.m_mate[0] = firstNew;
            record.color = firstNew.Color;
            (record.mateUV, record.mateOffset) = (firstNew.TextureScale, firstNew.TextureOffset);
            if (TakeOverTheColor && !onCharacter && record is ColorChanged2Script { Changed: true } painted) SetItemColor(target, painted.color with { A = 1 }, true, false);
        }
        catch (Exception error)
        {
            CanvasSerihuLongManager.Instance?.Show(Localize.FindEvent("Error") + " ChangeMaterial", error.Message + " Dpos" + step.ToString(CultureInfo.InvariantCulture), true);
        }
    }

    /// <summary>Tiles the chosen material's texture (x, y) more or less often; a thing that kept its own material is left as it is.</summary>
    public void ChangeMaterialUV(SceneObject? gobj, float x, float y, bool Add)
    {
        try
        {
            PlaceTexture(gobj, new(x, y), Add, offset: false);
        }
        catch (Exception error)
        {
            CanvasSerihuLongManager.Instance?.Show(Localize.FindEvent("Error") + "ChangeMaterialUV Dpos", error.Message, true);
        }
    }

    /// <summary>Slides the texture by (x, y); this counts as a change of material.</summary>
    public void ChangeMaterialUVoffset(SceneObject? gobj, float x, float y, bool Add)
    {
        try
        {
            PlaceTexture(gobj, new(x, y), Add, offset: true);
        }
        catch (Exception error)
        {
            CanvasSerihuLongManager.Instance?.Show(Localize.FindEvent("Error") + " UVoffSet", error.Message, true);
        }
    }

    void PlaceTexture(SceneObject? gobj, Vector2 change, bool add, bool offset)
    {
        var onCharacter = itemParentType == ItemParentType.None;
        if (itemParentType is not (ItemParentType.None or ItemParentType.Props)) return;
        var item = onCharacter ? (gobj.OrNull() ?? EditChara.OrNull()) : GetItemEquip(gobj)?.Owner;
        if (item is null || (!onCharacter && item.Get<ItemSub>() is null)) return;
        var record = item.Get<ColorChangedScript>();

        // A record that notes nothing yet is as good as none: props carry an empty one from the start.
        var untouched = record is null || (!record.MateChanged && !record.Changed);
        if (!offset && record is not { MateChanged: true }) return;
        if (offset)
        {
            if (!untouched && !record!.MateChanged) return;
            record ??= item.Add<ColorChanged2Script>();
            record.MateChanged = true;
        }

        var info = onCharacter ? null : InfoOf(item);
        var kept = record!;
        var first = true;
        foreach (var renderer in item.GetAllInChildren<Renderer>(true))
        {
            if (renderer is ParticleEmitter) continue;
            if (BelongsToCharacter(renderer) && item.Get<ItemSub>() is not { objType: Ware.Obj_Zabuton }) continue;
            var materials = renderer.Materials;
            for (var slot = 0; slot < materials.Length; slot++)
            {
                if (materials[slot] is not { } material || (!IsEditable(info, material) && !IsEditable(info, kept.OriginalOf(renderer, slot)))) continue;
                var own = renderer.OwnMaterial(slot);
                if (offset) own.TextureOffset = add ? own.TextureOffset + change : change;
                else own.TextureScale = add ? own.TextureScale + change : change;
                if (first) (kept.mateUV, kept.mateOffset, first) = (own.TextureScale, own.TextureOffset, false);
            }
        }

        if (!first) item.GetOrAdd<AutoDestroyMaterials>();
    }

    /// <summary>Shows or hides the selected item's first cover, when that changes anything.</summary>
    public void SetItemCover(bool bl)
    {
        if (GetItemEquip(null)?.Get<ItemSub>()?.CoverObj is { } cover && cover.Active != bl) cover.Active = bl;
    }

    public void SetItemCover2(bool bl)
    {
        if (GetItemEquip(null)?.Get<ItemSub>()?.CoverObj2 is { } cover && cover.Active != bl) cover.Active = bl;
    }

    /// <summary>Turns a lamp's head by five degrees about its own axis, and its spinner's resting angle with it.</summary>
    public void ChangeItemHeadAngle(bool up)
    {
        if (GetItemEquip(null) is not { } item || item.Owner.GetInChildren<RotateHeadScript>(true) is not { } head) return;
        var turn = Vector3.Zero.WithElement((int)head.mJiku, up ? HeadAngleStep : -HeadAngleStep);
        head.Transform.Rotate(turn.X, turn.Y, turn.Z);
        item.Owner.GetInChildren<AnimeRotate>(true)?.AddDefaultRotate(turn.X, turn.Y, turn.Z);
    }

    public void SetItemHeadAngle(float angle)
    {
        if (GetItemEquip(null) is not { } item || item.Owner.GetInChildren<RotateHeadScript>(true) is not { } head) return;
        var angles = Vector3.Zero.WithElement((int)head.mJiku, angle);
        head.Transform.LocalEulerAngles = angles;
        item.Owner.GetInChildren<AnimeRotate>(true)?.SetDefaultRotate(angles.X, angles.Y, angles.Z);
    }

    public Vector3 GetItemHeadAngle() =>
        GetItemEquip(null)?.Owner.GetInChildren<RotateHeadScript>(true) is { } head ? head.Transform.LocalEulerAngles : Vector3.Zero;

    /// <summary>Bends the selected item's shape <see cref="DeformationSelectNum"/> one step further or back.</summary>
    public void ChangeDeformationAmount(bool up)
    {
        if (GetItemEquip(null)?.Owner.GetInChildren<SkinnedRenderer>(true) is not { } shape) return;
        shape.SetShapeWeight(DeformationSelectNum, shape.GetShapeWeight(DeformationSelectNum) + (up ? 1 : -1));
        LeaningSolid.FollowIn(shape.Owner);
    }

    public static bool isDeformationObj(Ware type) => type == Ware.UtilityPole;

    /// <summary>What the selected item spins turns a little faster or slower; without a spinner, what it plays.</summary>
    public void ChangeRotateSpeedItem(bool up)
    {
        if (GetItemEquip(null) is not { } item) return;
        if (item.Owner.GetInChildren<AnimeRotate>(true) is { } spinner)
        {
            var change = up ? SpinStep : -SpinStep;
            spinner.speed += spinner is { speed: < 0, reverse: true } ? -change : change;
        }
        else if (item.Get<Animator>() is { } animator)
        {
            animator.Speed += up ? SpinStep : -SpinStep;
        }
    }

    /// <summary>The speed is kept to hundredths, and shown: a swing that is on its way back shows its speed as it is forward.</summary>
    public void RefreshItemRotateSpeedNum()
    {
        if (GetItemEquip(null) is not { } item) return;
        float shown;
        if (item.Owner.GetInChildren<AnimeRotate>(true) is { } spinner)
        {
            spinner.speed = SpeedInHundredths(spinner.speed);
            shown = spinner is { speed: < 0, reverse: true } ? -spinner.speed : spinner.speed;
        }
        else if (item.Get<Animator>() is { } animator)
        {
            shown = animator.Speed = SpeedInHundredths(animator.Speed);
        }
        else
        {
            return;
        }

        RotateSpeedNum?.Text = shown.ToString(CultureInfo.InvariantCulture);
    }

    static float SpeedInHundredths(float value) => MathF.Round(value * 100, MidpointRounding.ToEven) / 100;
}
