using Item = Chimetown.Game.CharaMake.CharaMakeManager.Type;

namespace Chimetown.Game.Settings;

// The edit overlay's camera and scenery panel: the edit camera, the filters' steps, the wind, the petals and the trees' colours.
public sealed partial class ButtonSetting
{
    /// <summary>The wind's strength at each level above 0; level 0 is no wind at all.</summary>
    public static readonly float[] WindStrengths = [0, 1.2f, 3.7f, 8, 10, 15, 30];

    public const int MostWind = 6;

    public void SetDistanceCameraX(bool bl) => Overlay?.SetDistanceCameraX(bl);

    public void SetDistanceCameraY(bool bl) => Overlay?.SetDistanceCameraY(bl);

    public void SetDistanceCameraZ(bool bl) => Overlay?.SetDistanceCameraZ(bl);

    public void SetCameraPresetFPS() => Overlay?.SetCameraPresetFPS();

    public void ResetDistanceCamera() => Overlay?.ResetDistanceCamera();

    public void ChangeCameraFilterPara(int cnum)
    {
        PlayButtonSound();
        Overlay?.ChangeCameraFilterPara(cnum);
    }

    /// <summary>A level of wind up or down, from none to a gale; past either end only the buzzer sounds.</summary>
    public void WindPowerAdd(int add)
    {
        var level = Settings.windPower + add;
        if (level is > MostWind or < 0)
        {
            PlayButtonSoundBu();
            return;
        }

        PlayButtonSound();
        Settings.windPower = (short)level;
        if (World.drapeWind.OrNull() is { } wind)
        {
            wind.Enabled = level != 0;
            if (level != 0) wind.Strength = WindStrengths[level];
        }

        Overlay?.ShowWind();
    }

    /// <summary>Turns the wind about the vertical, either way; a full turn or more starts again from 0, not from what is left over.</summary>
    public void WindRotation(int add)
    {
        PlayButtonSound();
        var turned = Settings.windRotation + add;
        Settings.windRotation = (short)(turned is >= 360 or <= -360 ? 0 : turned);
        World.drapeWind.OrNull()?.Transform.Rotation = Quaternion.Euler(0, Settings.windRotation, 0);
        Overlay?.ShowWind();
    }

    public void VoraneChange(int n) => Overlay?.VoraneChange(n);

    public void CameraVoraneChange() => Overlay?.CameraVoraneChange();

    public void TreesResetColor()
    {
        if (Overlay is not { } overlay) return;
        overlay.TreeColorSelectNum = 0;
        overlay.TreesColorChange(0);
    }

    public void TreesChangePresetColor()
    {
        if (Overlay is not { } overlay) return;
        overlay.TreeColorSelectNum = overlay.TreeColorSelectNum + 1 >= overlay.TreeColor.Length ? 0 : overlay.TreeColorSelectNum + 1;
        overlay.TreesColorChange(overlay.TreeColorSelectNum);
    }

    /// <summary>A colour of the palette for the trees, on the parts whose switch is on.</summary>
    public void TreesChangeColor() => Overlay?.ShowSceneryPalette(Item.Trees);

    /// <summary>A colour of the palette for the fog, the pencil or the coloured glow.</summary>
    public void SetCameraFilterColor()
    {
        PlayButtonSound();
        Overlay?.ShowSceneryPalette(Item.CameraFilter);
    }

    /// <summary>Shows or hides the town's shapes, each press the other way; closing the overlay always brings them back.</summary>
    public void TestMeshMachi()
    {
        if (World.Mesh_Machi.OrNull() is { } town) Overlay?.ShowTownMesh(!town.Active);
    }
}
