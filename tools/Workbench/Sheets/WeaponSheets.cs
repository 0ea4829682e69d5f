/*
 * Draws two contact sheets of toy weapons. Toys goes through the templates under one folder and
 * pictures each weapon or projectile by itself. Held arms a fresh pupil for each listed weapon,
 * shows that weapon and poses the pupil in the matching motion state, while one spawned weapon
 * manager serves all the pupils in turn.
 */
using Chimetown.Content.Combat;
using Chimetown.Content.People;

namespace Chimetown.Workbench;

/// <summary>The toy weapons alone, and in the hands of a pupil.</summary>
static class WeaponSheets
{
    [Sheet("weapons")]
    static void Toys(Studio studio)
    {
        var framing = new Framing { Width = 160, Height = 130, Yaw = 70, Pitch = 20, Background = Color.Hex(0xB9CFDC) };
        using var sheet = studio.Sheet("weapons", framing.Width, framing.Height);
        foreach (var path in Assets.Paths<Template>("Weapon/"))
        {
            var toy = Assets.Require<Template>(path).CopyDetached();
            // The folder is searched by path alone, so templates with neither component are passed
            // over here.
            if (toy.Get<FunnyModeWeapon>() is null && toy.Get<Projectile>() is null) continue;
            if (sheet.Wants(Assets.LastPart(path))) sheet.Add(Assets.LastPart(path), Pictures.Take(toy, framing));
        }
    }

    [Sheet("weapons")]
    static void Held(Studio studio)
    {
        (string Weapon, string State)[] cases =
        [
            ("Pistol", "Pistol.Aim"), ("AssaultRifle", "AssaultRifleAim"), ("Shotgun", "Shotgun.Movement"),
            ("SniperRifle", "Sniper Rifle.Movement"), ("RocketLauncher", "Rocket Launcher.Movement"), ("Katana", "Katana.Movement"),
        ];
        var framing = new Framing { Width = 190, Height = 380, Yaw = 50, Pitch = 5, Background = Color.Hex(0xB9CFDC) };
        using var sheet = studio.Sheet("weapons-held", framing.Width, framing.Height);
        var arsenal = new SceneObject("Weapons").Spawn().Add(new WeaponManager());
        // The filter is asked for "held Pistol", while the picture itself is labelled "Pistol".
        foreach (var (weapon, state) in cases.Where(held => sheet.Wants($"held {held.Weapon}")))
        {
            var holder = MotionSheets.Person(FigureKind.Schoolgirl);
            Arsenal.Arm(holder);
            holder.Spawn();
            arsenal.ChangeFunnyModeWeapon(true, holder);
            // Searches inactive items too, since the wanted one may still be hidden. The name must
            // match exactly, or First throws.
            holder.GetAllInChildren<Item>(includeInactive: true).First(item => item.Owner.Name == weapon).Owner.Active = true;
            sheet.Add(weapon, Pictures.Take(MotionSheets.Posed(holder, state, .35f, 0), framing));
            holder.DestroyNow();
        }
    }
}
