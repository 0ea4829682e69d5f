using Chimetown.Content.Screens;

namespace Chimetown.Content.World;

/// <summary>The texts that come and go over the world: the log, notices, banners, the subtitle and speech bubbles.</summary>
static class HudMessages
{
    const float BannerSeconds = 3, LogWidth = 340, LogEntryGap = 6, LogTallest = 190;

    /// <summary>Older lines of the log are paler, so that each line tells where it starts and which one is new.</summary>
    static readonly Color olderEntry = Color.White.WithAlpha(.6f);

    public static Widget Build(SystemManager world)
    {
        var screen = Hud.Display("Canvas_Message", ScreenOrder.Hud + 1);

        var log = screen.HudPlate("Message").AsColumn(LogEntryGap).Padded((16, 10)).At(Anchor.BottomLeft, Hud.Margin, 176).Hidden();
        log.Require<StackLayout>().FitsWidth = true;
        var whole = log.Text("", Theme.SmallText).OnDark().WrapsAt(LogWidth);
        whole.Owner.Active = false;
        (world.m_Message, world.m_MessageText) = (log.Owner, whole);
        log.Owner.Add(new LogEntries
        {
            World = world,
            Entries = [.. Enumerable.Range(0, SystemManager.LogLines).Select(_ => log.Text("", Theme.SmallText).OnDark().WrapsAt(LogWidth))],
        });

        // News stacks at the side, clear of the middle where bubbles rise.
        var news = screen.Column(8, "News").Wide(400).Aligned(Anchor.TopLeft).At(Anchor.TopLeft, Hud.Margin, -136);
        var notice = news.Banner("EventNotice", Icons.Bell, Theme.Accent);
        (world.m_CanvasEventNotice, world.m_EventNoticeText) = (notice.Owner, notice.Text("", 20).Bold().WrapsAt(280));

        var gain = screen.Banner("GetMessage", Icons.Gift, Theme.Good).At(Anchor.TopRight, -Hud.Margin, -176);
        gain.Owner.Add(new UnActive { second = BannerSeconds });
        (world.m_CanvasGetMessage, world.GetMessageTxt) = (gain.Owner, gain.Text("", 20).Bold().WrapsAt(280));

        var line = news.HudPlate("SystemMessage").Hidden();
        line.Icon(Icons.Info, 22).Colored(Color.White);
        world.m_CanvasSystemMessage = line.Owner.Add(new UnActive());
        world.SystemMessageTxt = line.Text("", Theme.SmallText).OnDark().WrapsAt(320);

        // The subtitle hangs under the clock, clear of the played figure in the middle and of the controls along the bottom.
        world.Jimaku = screen.Text("", 22).Outlined().Centred().WrapsAt(540).Named("Jimaku").At(Anchor.Top, 0, -ChatHP_UI.HudTopBar - 8).Hidden()
            .Owner;
        return screen;
    }

    public static Widget Bubbles(SystemManager world)
    {
        var screen = Hud.Display("CanvasEnemyUI", ScreenOrder.Hud - 1);
        world.m_CanvasEnemyUI = screen.Owner;
        screen.Owner.Add<BubbleCrowd>();
        world.ChatFukidasiBase = new Template(Bubble);
        return screen;
    }

    /// <summary>A name tag and a life bar over a rounded balloon, whose tail points down at the speaker.</summary>
    static SceneObject Bubble()
    {
        var bubble = new SceneObject("ChatFukidasi").Add(new Widget()).AsColumn(2).Padded((0, 0, 0, 12)).Wide(300).Centred().Hidden();
        bubble.At(Anchor.BottomLeft).Pivot = Anchor.Bottom;
        var name = bubble.Text("", 16).Outlined().Verbatim().Named("Name");
        var life = bubble.Bar(1, Theme.Good.Lightened(.4f), 60, 8).Fill(2);
        life.Owner.Parent!.Add(new LifeBarFindScript()).Require<Picture>().Color = Theme.Smoke.WithAlpha(1);

        var balloon = bubble.Shape(Theme.Panel, Theme.Paper, "Fukidashi").AsRow().Padded((18, 9));
        var line = balloon.Text("", 20).WrapsAt(260).Named("ChatText");
        // The tail turns about the middle of its root, which sits on the balloon's lower edge.
        var tail = balloon.Icon(HudIcons.BubbleTail, 24).Colored(Theme.Paper).CentredAt(Anchor.Bottom).Require<Widget>();
        (tail.Pivot, tail.Position) = (new(.5f, 22 / 24f), new(0, ChatHP_UI.TailRootLift));
        bubble.Owner.Add(new ChatHP_UI { NameText = name, ChatText = line, LifeBar = life, Tail = tail });
        return bubble.Owner;
    }

    static Picture Banner(this Widget screen, string name, Sprite icon, Color color)
    {
        var banner = screen.Shape(Theme.Panel, Theme.Cream, name).AsRow().Padded((12, 9, 24, 9)).Hidden();
        banner.Medal(icon, color, 42);
        return banner;
    }

    static Label WrapsAt(this Label label, float width)
    {
        label.MaxWidth = width;
        return label;
    }

    /// <summary>Shows the lines of the log apart, oldest first, each in a label of its own; the world keeps the whole text.</summary>
    sealed class LogEntries : Component
    {
        public required SystemManager World;
        public required Label[] Entries;
        string? shown;

        protected override void OnLateUpdate()
        {
            var text = World.m_MessageText.Text;
            if (ReferenceEquals(text, shown)) return;
            shown = text;
            var lines = World.messtr;
            var height = 0f;
            for (var place = Entries.Length - 1; place >= 0; place--)
            {
                var entry = Entries[place];
                entry.Text = place < lines.Count ? lines[place] : "";
                entry.Color = place == lines.Count - 1 ? Color.White : olderEntry;

                // The oldest lines give way before the log would reach up to the news at the side.
                if (place < lines.Count) height += entry.TextSize.Y + LogEntryGap;
                entry.Owner.Active = place < lines.Count && (place == lines.Count - 1 || height <= LogTallest);
            }
        }
    }
}
