/*
 * Shows a title, a count and a maximum on a HUD panel. Show rewrites the labels and switches the
 * panel on, and Hide switches it off.
 */
namespace Chimetown.Game.Save;

/// <summary>The HUD's counter for missions in which things are collected.</summary>
public sealed class CollectionManager : Component
{
    public required SceneObject CollectionObj;
    public required Label titletxt, Numtxt, Maxtxt;
    public required Animator m_Animator;

    public static CollectionManager? Instance { get => field.OrNull(); private set; }

    public void Show(string title, int num, int max)
    {
        (titletxt.Text, Numtxt.Text, Maxtxt.Text) = (title, $"{num}", $"/{max}");
        // Tested before the panel is switched on, so a Show that opens it does not shake, while
        // one on an open panel does.
        if (CollectionObj.Active) AnimeShakeNumInvoke();
        CollectionObj.Active = true;
    }

    public void Hide() => CollectionObj.Active = false;

    public void AnimeShakeNumInvoke() => m_Animator.Play("CollectionUI_NumShake", normalizedTime: 0);

    public void AnimeShakeInvoke() => m_Animator.Play("CollectionUIShake", normalizedTime: 0);

    protected override void OnCreate() => Instance = this;
}
