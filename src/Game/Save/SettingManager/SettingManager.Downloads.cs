namespace Chimetown.Game.Save;

public partial class SettingManager
{
    /// <summary>Completes a change into a downloaded costume at once; its mesh shows when it has arrived.</summary>
    public void StartLoadAssetMesh(DownloadMeshScript meshScript, SceneObject character, bool overwriteClothName)
    {
        SystemManager.Instance.ChangeClothPlayer(character, false, overwriteClothName, meshScript.Owner.Parent?.Parent);
        meshScript.LoadAssetsMesh();
    }
}
