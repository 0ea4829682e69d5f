/*
 * Pictures each activity outfit on a mannequin with a head, face and hair, one picture per body
 * path. The same framing as the wardrobe's clothes is used, resized to this sheet's cells.
 */
using Chimetown.Content.Wardrobe;
using Item = Chimetown.Game.CharaMake.CharaMakeManager.Type;

namespace Chimetown.Workbench;

/// <summary>The school's club and lesson kit that pupils change into, boy and girl side by side.</summary>
static class SportsKitSheet
{
    [Sheet("kit")]
    static void Kit(Studio studio)
    {
        using var sheet = studio.Sheet("kit", 124, 250);
        foreach (var path in CharacterBaseManager.ActivityBodyPaths)
        {
            var label = Assets.LastPart(path).Replace("Activity_", "");
            if (!sheet.Wants(label)) continue;
            // Read from the path: 1 for a girl's outfit, otherwise 0. It also picks the face, the
            // framing and the hair, number 27 for a girl and 0 for a boy.
            var sex = path.Contains("Girl") ? 1 : 0;
            var body = WardrobeContent.Mannequin(path);
            var rig = body.Require<Rig>();
            CharaMakeManager.SetFacePos(rig[HumanBone.Head]!.Owner.Adopt(CharaMakeManager.MakeFaceObj(sex, 0)), body.Name);
            CharaMakeManager.ChangeHair(body, sex * 27, sex);
            // Equal and opposite turns swing both arms alike, away from the mannequin's built
            // pose.
            rig[HumanBone.LeftUpperArm]!.LocalEulerAngles = new(0, 0, 66);
            rig[HumanBone.RightUpperArm]!.LocalEulerAngles = new(0, 0, -66);
            var framing = WardrobePictures.FramingOf(Item.Cloth, sex, 0) with { Width = 124, Height = 250, Background = Color.Hex(0xD5E6EE) };
            sheet.Add(label, Pictures.Take(body, framing));
        }
    }
}
