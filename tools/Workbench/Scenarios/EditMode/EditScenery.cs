/*
 * Tests the wind, petals and tree colours of the camera panel in one overlay session. LongHair has
 * to run first, from the title, because Wind measures the sway of hair that the figure must
 * already wear when the world starts. Wind, Petals and Trees then use the open camera panel in
 * turn, each counting its presses from the setting's starting value. Buzzed and Bend do the
 * measuring for Wind by letting frames run and watching the sound sources and the hair's bones.
 */
using Chimetown.Content.Town;

namespace Chimetown.Workbench;

/// <summary>The camera panel's scenery at the school gate: the wind from still to a gale, the four kinds of petals, and the trees' colours.</summary>
static class EditScenery
{
    /// <summary>
    /// Matched against the end of a clip's name, so clips with different beginnings count as the
    /// buzzer too.
    /// </summary>
    const string Buzzer = "buis";
    /// <summary>
    /// Numbers that select buttons by their labels. Lilac is also passed to GetChangeColor, so the
    /// button pressed and the colour expected stay in step.
    /// </summary>
    const int LongHairNumber = 7, Lilac = 90;

    [Scenario("edit-scenery")]
    static void Play(Player player)
    {
        LongHair(player);
        player.StartNewGame();
        player.PlaceAt(Landmarks.SchoolGate.At, 0);
        player.Press(Key.Escape);
        player.Click("编辑角色");
        player.WaitUntil(() => CanvasCharaEditManager.isActive, "the overlay opens");
        player.Click("镜头");
        player.WaitToSee("镜头位置");
        var overlay = CanvasCharaEditManager.Instance!;

        Wind(player);
        Petals(player, overlay);
        Trees(player, overlay);
        player.Press(Key.Escape);
        player.WaitUntil(() => !CanvasCharaEditManager.isActive, "Escape closes the overlay");
        // Wind leaves the highest level set and nothing after it changes the power, so 30 is the
        // strength expected of that last level.
        player.Expect(player.World.drapeWind is { Enabled: true, Strength: 30 }, "the wind blows on after the overlay closes");
    }

    /// <summary>
    /// Expects the wind to be off at level 0 on entry: the first press must be refused, and the
    /// loop counts one press per level from there.
    /// </summary>
    static void Wind(Player player)
    {
        var settings = SettingManager.Instance;
        var wind = player.World.drapeWind!;
        var hair = player.World.m_Character.GetInChildren<Sway>()!;
        player.ScrollToAndClick("风力/Less");
        // Buzzed is on the left because it lets two frames pass; the setting is then read after
        // the press has had time to act.
        player.Expect(Buzzed(player) && settings.windPower == 0 && !wind.Enabled, "below no wind only the buzzer sounds");
        // The lean without wind is measured before the first level, as the baseline for the gale.
        var still = Bend(player, hair);
        for (var level = 1; level <= ButtonSetting.MostWind; level++)
        {
            player.Click("风力/More");
            player.Expect(settings.windPower == level && wind.Enabled && wind.Strength == ButtonSetting.WindStrengths[level], $"level {level} blows at its strength");
            player.Expect(player.Sees(level.ToString(System.Globalization.CultureInfo.InvariantCulture)), $"the panel shows level {level}");
        }

        player.Click("风力/More");
        player.Expect(Buzzed(player) && settings.windPower == ButtonSetting.MostWind, "past a gale only the buzzer sounds");
        var gale = Bend(player, hair);
        // Compared with the still hair and not with a fixed angle, since hair may lean a little by
        // itself.
        player.Expect(gale > still + 5, $"the gale streams the hair out ({still:0.0}° still, {gale:0.0}° in the gale)");
        // Two turns of 45 degrees bring the wind round to 90 for the picture. The loop below
        // starts at 3 to count on from these and ends at eight, a full circle.
        player.ScrollToAndClick("右转");
        player.Click("右转");
        player.Wait(2);
        player.Shot("wind-6-from-the-left");
        for (var turn = 3; turn <= 8; turn++) player.Click("右转");
        player.Expect(settings.windRotation == 0 && player.Sees("0°"), "eight turns of 45° to the right bring the wind round to 0");
        player.Click("左转");
        // To the left the angle is shown as -45 and not as 315, and a full circle either way must
        // end at exactly 0.
        player.Expect(settings.windRotation == -45 && player.Sees("-45°"), "a turn to the left from 0 goes below it");
        for (var turn = 2; turn <= 8; turn++) player.Click("左转");
        player.Expect(settings.windRotation == 0 && player.Sees("0°"), "eight turns to the left bring it round to 0 too");
    }

    static void Petals(Player player, CanvasCharaEditManager overlay)
    {
        // In the order in which the button goes through them. The position in this array is also
        // the number expected in voranesel.
        DeskObjManager.Type[] kinds =
        [
            DeskObjManager.Type.Particle_VoraneA, DeskObjManager.Type.Particle_VoraneB,
            DeskObjManager.Type.Particle_VoraneA_Add, DeskObjManager.Type.Particle_VoraneB_Add,
        ];
        for (var kind = 0; kind < kinds.Length; kind++)
        {
            player.ScrollToAndClick("换花瓣");
            // New petals need some frames before any particle is out; the count checked below
            // would otherwise still be zero.
            player.Frames(40);
            var petals = overlay.VoraneObj;
            // The name alone does not decide it: the name of the first kind is also contained in
            // that of the third, with _Add behind it. The selected number tells them apart.
            player.Expect(petals.Exists() && petals.Name.Contains(kinds[kind].ToString(), StringComparison.Ordinal) && overlay.voranesel == kind,
                $"petals of kind {kind} fall");
            player.Expect(petals!.Require<ParticleEmitter>().Count > 0, "and they are falling");
            player.Shot($"petals-{kind}");
        }

        // Keeps its own reference, because the overlay's is null once the petals are put away and
        // the object itself still has to be checked.
        var falling = overlay.VoraneObj!;
        player.Click("换跟随");
        player.Expect(falling.Require<FollowTarget>().mTargetType == FollowTarget.targetType.Player && player.Sees("跟随角色"), "the petals follow the player");
        player.Click("收起");
        // The removal needs a frame to take effect before the object counts as gone.
        player.Frames();
        player.Expect(!falling.Exists() && overlay.VoraneObj is null, "the petals are put away");
    }

    static void Trees(Player player, CanvasCharaEditManager overlay)
    {
        // Colours are read from the material that the blossom shares, so no single tree has to be
        // found.
        var blossom = MaterialManager.Instance!.MateVorane!;
        // Preset 0 is the trees' own colours and has no name here, so preset 1 uses names[0].
        string[] names = ["黄叶", "橙叶", "红叶", "绿叶"];
        for (var preset = 1; preset <= 4; preset++)
        {
            player.ScrollToAndClick("换颜色");
            player.Expect(blossom.Color == overlay.TreeColor[preset] && player.Sees(names[preset - 1]), $"preset {preset} colours the blossom");
            if (preset is 2 or 3) player.Shot($"trees-{preset}");
        }

        player.Click("换颜色");
        // The fifth press wraps from preset 4 to 0, where white leaves the colours unchanged.
        player.Expect(overlay.TreeColorSelectNum == 0 && blossom.Color == Color.White, "after the last preset the trees take their own colours again");
        player.Click("地面");
        player.Click("换颜色");
        // The press after the wrap selects preset 1 again, this time with the ground included.
        player.Expect(MaterialManager.Instance!.MateJimen!.Color == overlay.TreeColor[1], "with its switch on the ground takes the colour too");
        player.Shot("trees-and-ground-1");
        player.Click("原色");
        player.Expect(blossom.Color == Color.White && MaterialManager.Instance.MateJimen.Color == Color.White, "the reset gives every part its own colour");

        player.Click("自选");
        player.Click($"Colour {Lilac}");
        player.Expect(blossom.Color == CharaMakeManager.GetChangeColor(Lilac), "a colour of the palette for the trees");
        player.Shot("trees-lilac");
        player.Click("原色");
        player.ScrollToAndClick("雾气");
        player.Click("滤镜颜色");
        player.Click($"Colour {Lilac}");
        // If the effect is missing the left side is null, which equals no colour, so the check
        // fails instead of throwing.
        player.Expect(CameraFilters.EffectOf(5)?.GetColor(CameraFilter.TintProperty) == CharaMakeManager.GetChangeColor(Lilac), "the fog takes the palette's colour");
        player.Shot("lilac-fog");
        // A second press on the fog's button, after the picture, undoes the first.
        player.ScrollToAndClick("雾气");
    }

    /// <summary>Long hair sways, and the girl's own is short: she takes long hair in the maker first.</summary>
    static void LongHair(Player player)
    {
        player.OpenTitle();
        player.Click("装扮角色");
        // Waits for the figure and also for the fade to end, so that the clicks below meet a maker
        // that is ready.
        player.WaitUntil(() => CharaMakeManager.Instance?.Preview is not null && !FadeManager.Instance.isFading, "the maker has opened");
        player.Click("发型");
        player.ScrollToAndClick($"Hair {LongHairNumber}");
        player.Click("看短片解锁");
        player.WatchVideo();
        player.Wait(.5f);
        // This is what Wind relies on later, when it fetches the Sway component without testing
        // for null.
        player.Expect(CharaMakeManager.Instance!.Preview.GetInChildren<Sway>() is not null, "the long hair sways");
        player.Click("完成");
        player.WaitUntil(() => player.IsOnTitle, "the title is back");
    }

    /// <summary>The buzzer is among the effects that play now.</summary>
    static bool Buzzed(Player player)
    {
        // The sound gets two frames to start. Call this right after the press, while the short
        // effect is still playing.
        player.Frames(2);
        foreach (var source in SoundManager.Instance.Owner.GetAll<AudioSource>())
        {
            // A source without a clip gives null, which is not true, so it is passed over.
            if (source.IsPlaying && source.Clip?.Name.EndsWith(Buzzer, StringComparison.Ordinal) == true) return true;
        }

        return false;
    }

    /// <summary>Degrees that the hair's swaying bones lean from their rest, the largest over a few seconds of gusts.</summary>
    static float Bend(Player player, Sway hair)
    {
        var most = 0f;
        for (var frame = 0; frame < 90; frame++)
        {
            player.Frames();
            // A bone at rest has the identity as its local rotation, so the angle to it is the
            // lean. The largest over all bones and 90 frames is kept, because gusts come and go
            // and a single frame could fall in a lull.
            foreach (var bone in hair.Bones) most = MathF.Max(most, Quaternion.Angle(Quaternion.Identity, bone.LocalRotation));
        }

        return most;
    }
}
