namespace Chimetown.Game.ModelEditor;

/// <summary>One row of the object list: the shape it stands for, and the texture the shape wears by kind and id.</summary>
public sealed class SelecItemData(SceneObject target, SelectModelViewItem? viewItem)
{
    public SceneObject mTarget = target;
    public SelectModelViewItem? mViewItem = viewItem;
    public TEXTURECELLDATATYPE mTextureType;
    public int mId;
}

/// <summary>A row's widgets: the mark that shows it selected, the button that selects it and its name.</summary>
public sealed class SelectModelViewItem(EditorModelLayoutEditorModel view, SceneObject row, string itemName, int id)
{
    public SceneObject mObject = row;
    public SceneObject? mMark;
    public Button? mSelect;
    public Label? mName;
    public EditorModelLayoutEditorModel mView = view;
    public int mID = id;
    public string mItemName = itemName;

    public void init()
    {
        mMark = mObject.Find("Mark");
        mSelect = mObject.Find("Select")?.Get<Button>();
        mName = mObject.Find("Name")?.Get<Label>() ?? mObject.Find("Select/Name")?.Get<Label>();
        mSelect?.Clicked = Handlers.Bind(EditorModelLayoutEditorModel.OnRowClicked, mObject);
        mName?.Text = mItemName;
        setMarkActive(false);
    }

    public void setMarkActive(bool active) => mMark?.Active = active;

    public int getID() => mID;

    public void destory() => mObject.Destroy();
}

/// <summary>Tells a row's button which row it belongs to.</summary>
public sealed class SelectModelRow : Component
{
    public int Id;
}
