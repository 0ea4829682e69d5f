namespace Chimetown.Game.Objects;

/// <summary>What zones keep asking about the collider that came or went.</summary>
static class Visitors
{
    public const string CarTag = "Car", SegwayTag = "Segway";

    extension(Collider visitor)
    {
        /// <summary>The played character's solid body.</summary>
        public bool IsPlayersBody => !visitor.IsZone && visitor.Owner.IsPlayer;

        /// <summary>The solid body of a townsperson or an enemy.</summary>
        public bool IsNpcsBody => !visitor.IsZone && visitor.Owner.Tag is CharacterParts.TownTag or CharacterParts.EnemyTag;

        public bool IsAnyonesBody => visitor.IsPlayersBody || visitor.IsNpcsBody;

        /// <summary>The zone that moves with the main camera.</summary>
        public bool IsMainCamera => visitor.IsZone && visitor.Owner.Tag == Camera.MainTag;

        /// <summary>A stand-in that a character wears while its real body is swapped.</summary>
        public bool IsDummy => visitor.Owner.Name.Contains("Dummy");

        /// <summary>Whoever the player is leading by the hand goes where the player goes, and nothing else may move it.</summary>
        public bool IsLedByHand =>
            visitor.Owner.Brain is { isHoldHands: true } && LimbIKManager.Instance?.HandsTarget.leftHandChar?.Owner == visitor.Owner;
    }

    /// <summary>Puts a character back under the parent it started with.</summary>
    public static void SendHome(SceneObject character) => character.Transform.SetParent(character.Status?.DefaultParent.OrNull());

    /// <summary>Plays an effect that carries no further than ten metres.</summary>
    public static void PlayNearPlayer(string sound, Vector3 at)
    {
        const float EarshotSquared = 100;
        if (sound != "" && SystemManager.Instance.GetDistancePlayer(at) < EarshotSquared) SoundManager.Instance.PlaySe(sound);
    }
}
