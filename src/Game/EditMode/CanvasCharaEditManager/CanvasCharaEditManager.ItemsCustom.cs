using System.Text.RegularExpressions;

namespace Chimetown.Game.EditMode;

// A model of the player's own, placed as a prop once the catalogue has built it, perhaps frames after it was picked; a layout
// keeps it by the name of its file and builds it again from that file when it loads.
public sealed partial class CanvasCharaEditManager
{
    const string ModelsMissingText = "A model of your own is no longer on this machine and was left out:";

    /// <summary>User models that the load under way could not build, their files being gone or damaged.</summary>
    int missingModels;

    /// <summary>Makes a built user model one of the placed props, under the number it was picked by.</summary>
    public void setCustomPropCallBack(SceneObject iObj, int num)
    {
        if (!iObj.Exists()) return;
        var item = iObj.GetOrAdd<ItemSub>();
        item.value = num;

        // The number is only the model's place in this session's list; the file's name is what a layout can find it by again.
        if (PropsItemSelectList.Instance?.getCustomPropItem(num) is { } entry) item.Name = entry.FileName;
        iObj.GetOrAdd<ColorChanged2Script>();
        PropsListAdd(iObj);
        Mark(iObj, true);
        RefreshPropsListScroll();
        toggleSetTeleportPoint?.Interactable = true;
    }

    /// <summary>Whether a name that a layout keeps is that of a user model's file, by its kind and its server id.</summary>
    public static bool IsUserModelFile(string name) => UserModelFileName().IsMatch(name);

    /// <summary>A layout's user model, built from its file on this machine; null, and counted, when the file is gone or damaged.</summary>
    SceneObject? MakeUserModelProp(PropRecord record, bool locked)
    {
        var parent = locked ? SharePropsParent : PropsParent;
        if (parent is null || DeskObjManager.Instance is not { } catalogue || !IsUserModelFile(record.Name)) return null;
        if (EditorModelParser.Read(PropsItemNet.PropModelPath + record.Name + GameDefine.JSON) is not { } data)
        {
            missingModels++;
            return null;
        }

        var made = catalogue.createModel(data, parent);
        var item = made.GetOrAdd<ItemSub>();
        (item.value, item.Name) = (record.Number, record.Name);
        made.GetOrAdd<ColorChanged2Script>();
        PropsListAdd(made);
        return made;
    }

    /// <summary>What a load that left some records out tells the player: the missing models apart from the rest.</summary>
    static string LeftOutNotice(int leftOut, int modelsMissing)
    {
        var others = leftOut - modelsMissing;
        var text = others > 0 ? Localize.FindMessage(SkippedText) + others.ToString(System.Globalization.CultureInfo.InvariantCulture) : "";
        if (modelsMissing == 0) return text;
        var models = Localize.FindMessage(ModelsMissingText) + modelsMissing.ToString(System.Globalization.CultureInfo.InvariantCulture);
        return text.Length == 0 ? models : models + "\n" + text;
    }

    [GeneratedRegex(@"\A(Private|Public)-[0-9]{1,10}\z")]
    private static partial Regex UserModelFileName();
}
