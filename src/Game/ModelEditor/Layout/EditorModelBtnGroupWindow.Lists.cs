/*
 * Passes bar clicks and record changes on to the three list windows that onInitDo looks up, and
 * does nothing for a window that was not found.
 */
namespace Chimetown.Game.ModelEditor;

/// <summary>The window group's list windows and the calls that reach their lists.</summary>
public sealed partial class EditorModelBtnGroupWindow
{
    public EditorModelWindowPublicMenu? mPublicMenuWindow;
    public EditorModelWindowPrivateMenu? mPrivateMenuWindow;
    public EditorModelWindowDataPreview? mDataPreviewWindow;

    // The previews decoded for the lists go with the editor.
    protected override void OnDisable() => EditorModelViewItemBase.ForgetPreviews();

    public void onOpenPublicWindowClick() => mPublicMenuWindow?.showWindow();

    public void onOpenPrivateWindowClick() => mPrivateMenuWindow?.showWindow();

    public void previewData(EditorModelPublicData record) => mDataPreviewWindow?.showWindow(record);

    /// <summary>
    /// The name is dropped if the window or its view is missing; nothing is kept to add later.
    /// </summary>
    public void addItemToPrivateView(string fileName) => mPrivateMenuWindow?.mPrivateView?.addItemToItemList(fileName);

    public void addDataToPrivateView(EditorModelPrivateData record) => mPrivateMenuWindow?.mPrivateView?.addDataToDataList(record);

    /// <summary>
    /// Collected models have no window of their own: their list is another view inside the private
    /// window.
    /// </summary>
    public void addDataToCollectionView(EditorModelPublicData record) => mPrivateMenuWindow?.mCollectionView?.addDataToDataList(record);

    public void removeDataFromCollectionView(EditorModelPublicData record) => mPrivateMenuWindow?.mCollectionView?.removeDataFromList(record);
}
