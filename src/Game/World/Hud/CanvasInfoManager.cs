namespace Chimetown.Game.World;

/// <summary>The HUD's counters, which the world manager fills in, its frame-rate display and its busy mark.</summary>
public sealed class CanvasInfoManager : Component
{
    public required Label Text_Enemy, Text_Friend, Text_Pop, Text_Lover, Text_Dead;
    public required SceneObject ImageDead, FPS, MessageProcessing;

    public static CanvasInfoManager Instance { get; private set; } = null!;

    public void MessageProcessingShow(bool bl)
    {
        SystemManager.Instance.MessageProcessTimePlus();
        MessageProcessing.Active = bl;
    }

    protected override void OnCreate()
    {
        Instance = this;
        Text_Dead.Text = "";
        ImageDead.Active = false;
        Assets.Load<Template>("UI/risk")?.Copy(Transform);
    }
}
