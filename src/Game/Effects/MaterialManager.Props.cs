namespace Chimetown.Game.Effects;

// The surfaces that the player may put on a prop: stone, tile, carpet, wood, grass, metal and the rest, each a repeating picture.
public sealed partial class MaterialManager
{
    /// <summary>The materials of props by number, which layouts store; 0 is a prop's own.</summary>
    public enum PropsMateType
    {
        None, InterRockA, Concrete01, Tile01, Tile02, Tile04, WallGaiheki01, MarbleDairiseki, CarpetJuutan01, CarpetJuutan09, CarpetCotton,
        GravelJari, WoodMokume03, WoodMokume04, botu0, botuA, botuB, BlockGaiheki03, BlockGaiheki03_02, botuC, GlassA, GrassKakine,
        GrassJimen, SandJimen02, AsphaltJimen04, Metalic, Plastic, SolarPanel, Normal,
    }

    public const int LastPropsMate = (int)PropsMateType.Normal;

    /// <summary>Where the content registers each prop material, under its type's name.</summary>
    public const string PropsMaterialFolder = "Materials/Props/";

    public static string PropsMaterialPath(PropsMateType type) => PropsMaterialFolder + type;

    /// <summary>The shared material of a type from 1 to 28; null for 0 or any other number.</summary>
    public static Material? GetMaterialProps(int mateType) =>
        mateType is >= 1 and <= LastPropsMate ? Assets.Load<Material>(PropsMaterialPath((PropsMateType)mateType)) : null;
}
