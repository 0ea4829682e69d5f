namespace Chimetown.Game.EditMode;

// A model of the player's own, placed as a prop once the catalogue has built it, perhaps frames after it was picked.
public sealed partial class CanvasCharaEditManager
{
    /// <summary>Makes a built user model one of the placed props, under the number it was picked by.</summary>
    public void setCustomPropCallBack(SceneObject iObj, int num)
    {
        if (!iObj.Exists()) return;
        iObj.GetOrAdd<ItemSub>().value = num;
        iObj.GetOrAdd<ColorChanged2Script>();
        PropsListAdd(iObj);
        Mark(iObj, true);
        RefreshPropsListScroll();
        toggleSetTeleportPoint?.Interactable = true;
    }
}
