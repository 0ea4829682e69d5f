namespace Chimetown.Game.EditMode;

// The paint shop's use of the overlay: only the colour panel, colouring the car the player sits in.
public sealed partial class CanvasCharaEditManager
{
    /// <summary>The colour panel is open on the player's car.</summary>
    public bool IsShowingCarColours => isActive && EdittingType == CharaMakeManager.Type.Car && IsShown(ColorPanel);

    bool carColours;

    /// <summary>What the window is headed while it colours a car, in place of a character's name.</summary>
    public const string CarPaintTitle = "车身颜色";

    /// <summary>The parts of the appearance page and the tabs put away while only the palette shows, to be shown again after.</summary>
    readonly List<SceneObject> hiddenForCar = [];

    /// <summary>Opens the colour panel alone, on the paint of the car the player sits in, and has the car's camera circle it.</summary>
    public void ShowCar()
    {
        var step = 0;
        try
        {
            if (World is not { } world) return;
            step = 1;
            MakePanels();
            Bind(world.m_Character);
            (shown, NowPlayer, carColours) = (true, true, true);
            Owner.Active = true;
            isActive = true;
            step = 2;
            // The palette stands on the appearance page, so that page shows, under the heading of the car's paint.
            ChangePanel(PanelMain);
            step = 3;
            ShowColorPanel(CharaMakeManager.Type.Car);
            step = 4;
            PanelItemSelect?.Active = false;
            step = 5;
            ShowOnlyThePalette();
            step = 6;
            world.SetDragThreshold_ScrollView();
            step = 7;
            world.Tpad_ButtonBrakePedal.Active = false;
            step = 8;
            world.Tpad_ButtonGasPedal.Active = false;
            step = 9;
            if (world.m_VehicleCameracontroller is { } view)
            {
                view.modeBU = view.mode;
                step = 10;
                view.mode = (int)VehicleCameraController.CameraMode.MouseOrbit;
            }
        }
        catch (Exception error)
        {
            ErrorWindow.Show(Localize.FindEvent("Error") + step, error);
        }
    }

    /// <summary>Paints the car, motorbike or helicopter that the player is riding.</summary>
    public void PaintCar(Color colour)
    {
        if (World is not { } world) return;
        Bind(world.m_Character);
        colour.A = 1;
        foreach (var vehicle in (Component?[])[world.m_Vehicle, world.m_Bike, world.m_Heli])
        {
            if (vehicle.Exists() && vehicle.Get<MaterialChangeColorInfo>() is { m_mate.Length: > 0 } info) info.OwnMaterials()[0].Color = colour;
        }
    }

    /// <summary>
    /// The palette stands on the appearance page among a character's names, colour buttons and lines, none of which has anything to do
    /// with a car: all of that and the tabs go while the car is coloured, and the window is headed with the car's paint.
    /// </summary>
    void ShowOnlyThePalette()
    {
        if (ColorPanel?.Parent is { } page)
        {
            foreach (var part in page.Transform.Children) Hide(part.Owner);
        }
        foreach (var tab in Panels?.Tabs ?? []) Hide(tab.Owner);
        EditCharaName?.Text = CarPaintTitle;

        void Hide(SceneObject part)
        {
            if (part == ColorPanel || !part.Active) return;
            part.Active = false;
            hiddenForCar.Add(part);
        }
    }

    /// <summary>Ends the car's colouring, giving the car its camera and pedals back.</summary>
    void ClosedCarColours()
    {
        if (!carColours) return;
        carColours = false;
        foreach (var part in hiddenForCar)
        {
            if (part.Exists()) part.Active = true;
        }
        hiddenForCar.Clear();
        if (EditCharaStatus is not null) EditCharaName?.Text = StatusManager.GetName(EditCharaStatus);
        if (EdittingType == CharaMakeManager.Type.Car) EdittingType = CharaMakeManager.Type.None;
        if (World is not { } world) return;
        if (world.m_VehicleCameracontroller is { } view) view.mode = view.modeBU;
        if (world.m_Vehicle.Exists()) (world.Tpad_ButtonBrakePedal.Active, world.Tpad_ButtonGasPedal.Active) = (true, true);
    }
}
