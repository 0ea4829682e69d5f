/*
 * Records a widget's place as multiples of its parent's half size plus whole units, then rebuilds
 * the widget's rectangle from them once the parent has changed size. setAnchorMode chooses
 * padding, which keeps the size, or stretching, and measures at once, so call it while the layout
 * to keep is still in place. updateRect later applies the stored points to the parent's current
 * size. The setters leave mDirty alone, so after the first pass a caller raises it or passes
 * force. Coordinates run from the parent's middle, which makes its left and bottom sides negative.
 */
namespace Chimetown.Game.Foundation;

public enum ANCHOR_MODE { NONE, PADDING_PARENT_SIDE, STRETCH_TO_PARENT_SIDE }

/// <summary>
/// Fields of this type start as LEFT, whose value is 0; NONE has to be set, and leaves x where the
/// widget has it.
/// </summary>
public enum HORIZONTAL_PADDING { NONE = -1, LEFT, RIGHT, CENTER }

public enum VERTICAL_PADDING { NONE = -1, TOP, BOTTOM, CENTER }

/// <summary>A coordinate as a multiple of a parent's side, plus whole units.</summary>
public record struct ComplexPoint(float mRelative, int mAbsolute)
{
    public void setRelative(float relative) => mRelative = relative;

    public void setAbsolute(float absolute) => mAbsolute = MathUtility.round(absolute);

    public readonly float Against(float parentSide) => mRelative * parentSide + mAbsolute;
}

/// <summary>Captures where a widget lies against its parent's sides, and keeps it so when the parent is resized.</summary>
public sealed class PaddingAnchor : UiPart
{
    /// <summary>
    /// This order makes side % 2 the axis, 0 for x and 1 for y, which the helpers below use as an
    /// index.
    /// </summary>
    const int Left = 0, Top = 1, Right = 2, Bottom = 3;

    public bool mDirty = true;
    public ANCHOR_MODE mAnchorMode;
    public HORIZONTAL_PADDING mHorizontalNearSide;
    public VERTICAL_PADDING mVerticalNearSide;
    public bool mRelativeDistance;
    public bool mAdjustFont = true;

    /// <summary>Each side, for padding.</summary>
    public ComplexPoint[] mDistanceToBoard = new ComplexPoint[4];

    /// <summary>Each side, for stretching.</summary>
    public ComplexPoint[] mAnchorPoint = new ComplexPoint[4];

    /// <summary>The x and y of a centred widget, against the parent's right and top.</summary>
    public ComplexPoint[] mCentre = new ComplexPoint[2];

    public void setAnchorMode(ANCHOR_MODE mode)
    {
        mAnchorMode = mode;
        if (mode == ANCHOR_MODE.STRETCH_TO_PARENT_SIDE)
            setToNearParentSides(mRelativeDistance);
        else if (mode == ANCHOR_MODE.PADDING_PARENT_SIDE)
            setToPaddingParentSide(mHorizontalNearSide, mVerticalNearSide, mRelativeDistance);
    }

    public void setToPaddingParentSide(HORIZONTAL_PADDING horizontalSide, VERTICAL_PADDING verticalSide, bool relativeDistance)
    {
        (mHorizontalNearSide, mVerticalNearSide, mRelativeDistance) = (horizontalSide, verticalSide, relativeDistance);
        // The stretch points are cleared even without a parent to measure against, while the
        // padding points then stay as they were.
        Array.Clear(mAnchorPoint);
        if (Widget.Container is null)
            return;
        // An absolute distance is the whole parent side plus a gap. With a parent 200 wide and the
        // widget's left side at -85, the gap is -85 + 100 = 15; at 300 wide the side goes to -150
        // + 15 = -135.
        for (var side = 0; side < 4; side++)
            mDistanceToBoard[side] = relativeDistance ? new(OwnSide(side) / ParentSide(side), 0) : Offset(1, OwnSide(side) - ParentSide(side));
        for (var axis = 0; axis < 2; axis++)
            mCentre[axis] = relativeDistance ? new(Widget.LocalPosition[axis] / HalfParent[axis], 0) : Offset(0, Widget.LocalPosition[axis]);
    }

    /// <summary>Measures each side from whichever is nearest of the parent's two sides and its middle; ties go to the middle.</summary>
    public void setToNearParentSides(bool relative)
    {
        for (var side = 0; side < 4 && Widget.Container is not null; side++)
        {
            var (own, parent) = (OwnSide(side), ParentSide(side));
            // Takes the parent's side in the same half as this one, which may be the opposite
            // side. A left side at 60 in a parent 200 wide is nearest to 100 and is stored as -1
            // and -40; at 300 wide it lands on 150 - 40 = 110.
            var nearest = MathF.CopySign(parent, own);
            mAnchorPoint[side] = relative ? new(own / parent, 0)
                : MathF.Abs(own - nearest) < MathF.Abs(own) ? Offset(nearest / parent, own - nearest)
                : Offset(0, own);
        }
    }

    public void updateRect(bool force = false)
    {
        if (!force && !mDirty)
            return;
        mDirty = false;
        if (!MathUtility.isVectorEqual(Transform.LocalScale, Vector3.One))
            Log.Error($"transform's scale is not 1, may not adapt correctely, {Owner.Name}, scale:{Transform.LocalScale}");
        // Without a parent the mode counts as NONE, because the other two modes read Container.
        var (size, position) = (Widget.Container is null ? ANCHOR_MODE.NONE : mAnchorMode) switch
        {
            ANCHOR_MODE.STRETCH_TO_PARENT_SIDE => Stretched(),
            ANCHOR_MODE.PADDING_PARENT_SIDE => (Widget.Size, Padded()),
            _ => (Widget.Size, Widget.LocalPosition),
        };
        WarnIfNegative("width", size.X);
        WarnIfNegative("height", size.Y);
        WidgetUtility.Resize(Widget, size, mAdjustFont);
        Widget.LocalPosition = WidgetUtility.Rounded(position);
    }

    Vector2 HalfParent => Widget.Container!.Size / 2;

    static ComplexPoint Offset(float relative, float absolute) => new(relative, MathUtility.round(absolute));

    static float Outward(int side) => side is Left or Bottom ? -1 : 1;

    float ParentSide(int side) => Outward(side) * HalfParent[side % 2];

    float OwnSide(int side) => Widget.LocalPosition[side % 2] + Outward(side) * Widget.Size[side % 2] / 2;

    (Vector2 Size, Vector2 Position) Stretched()
    {
        float Side(int side) => mAnchorPoint[side].Against(ParentSide(side));
        var box = Rect.Between(new Vector2(Side(Left), Side(Bottom)), new Vector2(Side(Right), Side(Top)));
        return (box.Size, box.Center);
    }

    Vector2 Padded()
    {
        // Steps from the side back to the widget's middle by half its size: a left side due at
        // -135 on a widget 50 wide gives -135 + 25 = -110.
        float Beside(int side) => mDistanceToBoard[side].Against(ParentSide(side)) - Outward(side) * Widget.Size[side % 2] / 2;
        var x = mHorizontalNearSide switch
        {
            HORIZONTAL_PADDING.LEFT => Beside(Left),
            HORIZONTAL_PADDING.RIGHT => Beside(Right),
            HORIZONTAL_PADDING.CENTER => mCentre[0].Against(HalfParent.X),
            _ => Widget.LocalPosition.X,
        };
        var y = mVerticalNearSide switch
        {
            VERTICAL_PADDING.TOP => Beside(Top),
            VERTICAL_PADDING.BOTTOM => Beside(Bottom),
            VERTICAL_PADDING.CENTER => mCentre[1].Against(HalfParent.Y),
            _ => Widget.LocalPosition.Y,
        };
        return new Vector2(x, y);
    }

    void WarnIfNegative(string what, float length)
    {
        if (length < 0)
            Log.Error($"{what}:{length} is not valid, consider to modify the PaddingAnchor! {Owner.Name}, parent:{Owner.Parent?.Name}");
    }
}
