namespace Chimetown.Game.Character;

/// <summary>Marks a comic mark on a face, so that the face reset finds it.</summary>
public abstract class FaceEffect : Component;

/// <summary>A blush.</summary>
public sealed class LoveFaceHot : FaceEffect;

/// <summary>Lines of gloom over the brow.</summary>
public sealed class ShadowFaceScript : FaceEffect;

public sealed class SweatScript : FaceEffect;

public sealed class TearsScript : FaceEffect;
