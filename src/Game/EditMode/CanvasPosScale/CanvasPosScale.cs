using System.Globalization;
using Item = Chimetown.Game.CharaMake.CharaMakeManager.Type;

namespace Chimetown.Game.EditMode;

/// <summary>
/// The edit overlay's transform window: moves, turns and sizes the edited character, or the hat, mask or glasses it wears, by
/// steps or typed numbers, and shows the results to hundredths.
/// </summary>
public sealed partial class CanvasPosScale : Component
{
    /// <summary>The figure's own size stays within these, so that nobody grows into a giant or into someone else.</summary>
    public const float CharaScaleMin = .7f, CharaScaleMax = 1.2f;

    /// <summary>A part moves a tenth of the window's step, the character the whole step.</summary>
    const float PartStepShare = .1f;

    /// <summary>Shrinking stops before the x size would pass this, so that nothing turns inside out.</summary>
    const float SmallestSize = .0001f;

    public static CanvasPosScale? Instance { get => field.OrNull(); private set; }

    public Item mtype = Item.Chara;
    public Label? titleText;
    public Transform? oTrm;
    public bool LocalMove = true;
    public float ItemPosSpd = .1f, ItemRotationSpd = 2, ItemScaleSpd = .01f;
    public SceneObject? ButtonItemScaleAll, ButtonItemScaleXYZ, NumWindow, NumButton;
    public Label? textPosX, textPosY, textPosZ, textRotX, textRotY, textRotZ, textScaleX, textScaleY, textScaleZ;
    public TextField? InputPosX, InputPosY, InputPosZ, InputRotX, InputRotY, InputRotZ, InputScaleX, InputScaleY, InputScaleZ;

    /// <summary>The titles of the four kinds of target.</summary>
    public static string TitleOf(Item kind) => kind switch
    {
        Item.Chara => "角色",
        Item.HairAcce => "头饰",
        Item.Mask => "面具",
        Item.Glasses => "眼镜",
        _ => "",
    };

    /// <summary>The window waits hidden until it is opened; a picture of it for the sheets shows it at once.</summary>
    public bool StartsHidden = true;

    protected override void OnCreate()
    {
        Instance = this;
        if (StartsHidden) Owner.Active = false;
    }

    static CanvasCharaEditManager? Overlay => CanvasCharaEditManager.Instance;

    /// <summary>
    /// Opens on the edited character or on the first part of a kind that it wears. With no such part the last target stays,
    /// but only while it is still there on the edited character; otherwise the buzzer says there is nothing to edit.
    /// </summary>
    public void Show(Item cmtype)
    {
        mtype = cmtype;
        titleText?.Text = TitleOf(cmtype);
        var chara = Overlay?.EditChara.OrNull();
        NumButton?.Active = cmtype != Item.Chara;
        var found = chara is null ? null : cmtype switch
        {
            Item.Chara => chara.Transform,
            Item.HairAcce => (chara.GetInChildren<HairAcceScript>() ?? (Component?)chara.GetInChildren<BoushiScript>())?.Transform,
            Item.Mask => chara.GetInChildren<MaskScript>()?.Transform,
            Item.Glasses => chara.GetInChildren<GlassesScript>()?.Transform,
            _ => null,
        };
        if (found is not null) oTrm = found;
        else if (!IsUnder(oTrm, chara)) oTrm = null;
        if (oTrm is null)
        {
            Refuse();
            return;
        }

        UpdatePosNum();
        UpdateRotateNum();
        UpdateScaleNum();
        Owner.Active = true;
    }

    /// <summary>Opens on any transform, under a title of its own.</summary>
    public void Show(Transform trm, string Titlestr)
    {
        titleText?.Text = Titlestr;
        oTrm = trm;
        Owner.Active = true;
    }

    public void ShowNumWindow() => NumWindow?.Active = true;

    /// <summary>Puts the target's present values into the nine fields.</summary>
    public void UpdateNumText()
    {
        if (!CheckTrmNull()) return;
        var (position, angles, scale) = (oTrm!.LocalPosition, oTrm.LocalEulerAngles, oTrm.LocalScale);
        Fill(InputPosX, position.X);
        Fill(InputPosY, position.Y);
        Fill(InputPosZ, position.Z);
        Fill(InputRotX, angles.X);
        Fill(InputRotY, angles.Y);
        Fill(InputRotZ, angles.Z);
        Fill(InputScaleX, scale.X);
        Fill(InputScaleY, scale.Y);
        Fill(InputScaleZ, scale.Z);

        static void Fill(TextField? field, float value) => field?.SetSilently(value.ToString(CultureInfo.InvariantCulture));
    }

    public void UpdatePosNum() => ShowRow(oTrm?.LocalPosition, textPosX, textPosY, textPosZ);

    public void UpdateRotateNum() => ShowRow(oTrm?.LocalEulerAngles, textRotX, textRotY, textRotZ);

    public void UpdateScaleNum() => ShowRow(oTrm?.LocalScale, textScaleX, textScaleY, textScaleZ);

    /// <summary>True with a target still there; otherwise false, with the buzzer.</summary>
    public bool CheckTrmNull()
    {
        if (oTrm is not null && oTrm.Owner.Exists()) return true;
        oTrm = null;
        Refuse();
        return false;
    }

    /// <summary>A step along the target's own axes, or along the camera's level forward and right; a part moves a tenth as far.</summary>
    public void SetItemPosAdd(Vector3 posadd)
    {
        if (!CheckTrmNull()) return;
        if (mtype != Item.Chara) posadd *= PartStepShare;
        if (LocalMove) oTrm!.MoveLocal(posadd);
        else if (SystemManager.Instance.OrNull()?.mainCamera is { } camera)
        {
            var forward = camera.Transform.Forward with { Y = 0 };
            forward = forward.LengthSquared() > 0 ? Vector3.Normalize(forward) : Vector3.Forward;
            oTrm!.Position += (posadd.X * camera.Transform.Right) + (posadd.Z * forward) + (Vector3.Up * posadd.Y);
        }

        oTrm!.LocalPosition = Round(oTrm.LocalPosition);
        UpdatePosNum();
    }

    /// <summary>A turn about the target's own axes, in degrees.</summary>
    public void SetItemRotateAdd(Vector3 qt)
    {
        if (!CheckTrmNull()) return;
        oTrm!.Rotate(qt.X, qt.Y, qt.Z);
        oTrm.LocalEulerAngles = Round(oTrm.LocalEulerAngles);
        UpdateRotateNum();
    }

    /// <summary>Grows or shrinks one axis (0 to 2) or all three (-1) by the window's scale step.</summary>
    public void SetItemScaleXYZ(int XYZ, bool bl)
    {
        if (!CheckTrmNull()) return;
        var next = StepScale(oTrm!.LocalScale, XYZ, bl, ItemScaleSpd, mtype == Item.Chara, out var refused);
        if (refused) Refuse();
        oTrm.LocalScale = next;
        UpdateScaleNum();
    }

    /// <summary>
    /// The scale after one step: a mirrored x grows the other way round; the figure stays within 0.7 and 1.2 on each axis, a
    /// refused axis keeping its size; shrinking stops before x would reach nothing. A changed size ends rounded to hundredths.
    /// </summary>
    public static Vector3 StepScale(Vector3 scale, int axis, bool grow, float step, bool isChara, out bool refused)
    {
        var sign = grow ? 1 : -1;
        var steps = new Vector3(axis is -1 or 0 ? step * sign : 0, axis is -1 or 1 ? step * sign : 0, axis is -1 or 2 ? step * sign : 0);
        if (scale.X < 0) steps.X = -steps.X;
        refused = false;
        if (isChara)
        {
            for (var i = 0; i < 3; i++)
            {
                var (now, change) = (scale[i], steps[i]);
                if ((change < 0 && now + change < CharaScaleMin - Tolerance) || (change > 0 && now + change > CharaScaleMax + Tolerance))
                {
                    steps[i] = 0;
                    refused = true;
                }
            }
        }

        // The guard looks at the rounded size, which is the one kept, so that a tiny part is never rounded flat.
        var next = Round(scale + steps);
        return !grow && !(next.X > SmallestSize) && !(scale.X < 0 && next.X < -SmallestSize) ? scale : next;
    }

    // Sizes are kept to hundredths, and a float of 0.7 may lie a hair below it.
    const float Tolerance = .0001f;

    /// <summary>Sets one component of the position (0 to 2), the angles (3 to 5) or the scale (6 to 8); false for any other.</summary>
    public bool SetTransform(float fl, int typenum)
    {
        if (!CheckTrmNull()) return false;
        switch (typenum)
        {
            case >= 0 and <= 2: SetTransformPos(fl, typenum); break;
            case >= 3 and <= 5: SetTransformRotate(fl, typenum); break;
            case >= 6 and <= 8: SetTransformScale(fl, typenum); break;
            default: return false;
        }

        return true;
    }

    public void SetTransformPos(float fl, int typenum)
    {
        if (oTrm is null || typenum is < 0 or > 2) return;
        var position = oTrm.LocalPosition;
        position[typenum] = fl;
        oTrm.LocalPosition = position;
    }

    public void SetTransformRotate(float fl, int typenum)
    {
        if (oTrm is null || typenum is < 3 or > 5) return;
        var angles = oTrm.LocalEulerAngles;
        angles[typenum - 3] = fl;
        oTrm.LocalEulerAngles = angles;
    }

    public void SetTransformScale(float fl, int typenum)
    {
        if (oTrm is null || typenum is < 6 or > 8) return;
        var scale = oTrm.LocalScale;
        scale[typenum - 6] = fl;
        oTrm.LocalScale = scale;
    }

    /// <summary>Each component to hundredths, halves to the even neighbour.</summary>
    public static Vector3 Round(Vector3 value) => new(Round(value.X), Round(value.Y), Round(value.Z));

    public static float Round(float value) =>
        float.IsFinite(value) && Math.Abs(value) < LargestRounded ? (float)(Math.Round((decimal)value * 100, MidpointRounding.ToEven) / 100) : value;

    // Rounding goes through decimals, so that 0.125 is a true half; beyond this a float has no hundredths anyway.
    const float LargestRounded = 1e9f;

    static bool IsUnder(Transform? part, SceneObject? chara)
    {
        if (part is null || chara is null || !part.Owner.Exists()) return false;
        for (var at = part; at is not null; at = at.Parent)
        {
            if (at == chara.Transform) return true;
        }

        return false;
    }

    static void ShowRow(Vector3? value, Label? x, Label? y, Label? z)
    {
        if (value is not { } v) return;
        x?.Text = Shown(v.X);
        y?.Text = Shown(v.Y);
        z?.Text = Shown(v.Z);
    }

    /// <summary>
    /// A value as its label shows it: to two decimals, as a step rounds it, since a label between two buttons has no room for more.
    /// The numeric window shows it whole. Adding 0 turns a rounded -0 into 0.
    /// </summary>
    public static string Shown(float value) => (Round(value) + 0f).ToString("0.##", CultureInfo.InvariantCulture);

    static void Refuse() => SoundManager.Instance.PlaySe("buis");
}
