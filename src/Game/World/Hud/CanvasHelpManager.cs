/*
 * Shows one help page at a time. Every change goes through TurnTo, which keeps NowPage and the
 * active page in step; Pages must hold at least one.
 */
namespace Chimetown.Game.World;

/// <summary>Help in pages that wrap round. Its opener pauses the game.</summary>
public sealed class CanvasHelpManager : Component
{
    public required SceneObject[] Pages;
    public Label? PageText, PageMax;
    public int NowPage;

    /// <summary>Starts visible, and closes after the last page.</summary>
    public bool CloseWhenFinished;

    public static CanvasHelpManager Instance { get; private set; } = null!;

    public int MaxPage => Pages.Length - 1;

    public void Show()
    {
        Owner.Active = true;
        SystemManager.Instance.SousaCanvasActive(false);
        TurnTo(NowPage);
    }

    public void NextPage()
    {
        // The turn below still happens after closing, so the help opens on its first page next
        // time.
        if (NowPage == MaxPage && CloseWhenFinished) Owner.Active = false;
        TurnTo(NowPage + 1);
    }

    public void PrevPage() => TurnTo(NowPage - 1);

    protected override void OnCreate()
    {
        Instance = this;
        PageMax?.Text = $"/ {Pages.Length}";
        Owner.Active = CloseWhenFinished;
    }

    void TurnTo(int page)
    {
        // The old page goes off before NowPage changes. Of four pages, 4 wraps to 0 and -1 to 3.
        Pages[NowPage].Active = false;
        NowPage = Maths.Wrap(page, Pages.Length);
        Pages[NowPage].Active = true;
        PageText?.Text = $"{NowPage + 1}";
    }
}
