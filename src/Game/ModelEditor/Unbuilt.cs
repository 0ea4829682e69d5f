// Members that other code already calls and that do nothing yet. Building one deletes its line.
namespace Chimetown.Game.ModelEditor;

public partial class EditorModelLayoutEditorModel { public void uploadAndPublishFile(string fileName) { } }
public partial class EditorModelBtnGroupWindow { public void addItemToPrivateView(string fileName) { } }
