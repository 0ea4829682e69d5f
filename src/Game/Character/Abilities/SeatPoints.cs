using static Chimetown.Game.Character.Sit;

namespace Chimetown.Game.Character;

/// <summary>The points of a seat, bed or mount for each size of body. Any may be left out.</summary>
public sealed class SeatPoints
{
    public Transform? PositionBig1, PositionBig2, PositionMiddle1, PositionMiddle2, PositionMiddle3;
    public Transform? PositionSmall1, PositionSmall2, PositionCatButler;

    public Transform? For(CharacterHeightTypeID size) => size switch
    {
        CharacterHeightTypeID.Big1 => PositionBig1,
        CharacterHeightTypeID.Big2 => PositionBig2,
        CharacterHeightTypeID.Middle1 => PositionMiddle1,
        CharacterHeightTypeID.Middle2 => PositionMiddle2,
        CharacterHeightTypeID.Middle3 => PositionMiddle3,
        CharacterHeightTypeID.Small1 => PositionSmall1,
        CharacterHeightTypeID.Small2 => PositionSmall2 ?? PositionSmall1,
        CharacterHeightTypeID.CatButler => PositionCatButler,
        _ => null,
    };
}
