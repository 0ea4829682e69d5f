namespace Chimetown.Game.Effects;

/// <summary>
/// Merges the skinned meshes of a character built from several into one, once, as it is made: the vertices in one list, the
/// bones in one list with their bind poses, and the 50 facial blend shapes carried over so that the face still moves. Parts
/// that share a material stay one run of triangles, so that the merged figure keeps its colours.
/// </summary>
public sealed partial class SkinnedMeshCombiner : Component
{
    public const int SlotCount = 50;
    public const string SlotPrefix = "Facial_Blends.";

    /// <summary>The facial shapes that the merged mesh keeps, in this order.</summary>
    public static readonly string[] blendshapeNames =
    [
        "Blink_Left", "Blink_Right", "BrowsDown_Left", "BrowsDown_Right", "BrowsIn_Left", "BrowsIn_Right", "BrowsOuterLower_Left",
        "BrowsOuterLower_Right", "BrowsUp_Left", "BrowsUp_Right", "CheekPuff_Left", "CheekPuff_Right", "EyesWide_Left", "EyesWide_Right",
        "Frown_Left", "Frown_Right", "JawBackward", "JawForward", "JawRotateY_Left", "JawRotateY_Right", "JawRotateZ_Left",
        "JawRotateZ_Right", "Jaw_Down", "Jaw_Left", "Jaw_Right", "Jaw_Up", "LowerLipDown_Left", "LowerLipDown_Right", "LowerLipIn",
        "LowerLipOut", "Midmouth_Left", "Midmouth_Right", "MouthDown", "MouthNarrow_Left", "MouthNarrow_Right", "MouthOpen", "MouthUp",
        "MouthWhistle_NarrowAdjust_Left", "MouthWhistle_NarrowAdjust_Right", "NoseScrunch_Left", "NoseScrunch_Right", "Smile_Left",
        "Smile_Right", "Squint_Left", "Squint_Right", "TongueUp", "UpperLipIn", "UpperLipOut", "UpperLipUp_Left", "UpperLipUp_Right",
    ];

    /// <summary>The meshes to merge; empty takes every one under the combiner. The first gives the shadows and the face's layout.</summary>
    public SkinnedRenderer[] smRenderers = [];

    /// <summary>When set, the bones are this and everything under it, matched to the meshes' bones by name.</summary>
    public Transform? rootBoneCombine;

    public bool runInAwakeInstead = true, ignoreBlendshapes, doRestoreBindPose;

    /// <summary>When not empty, the merged figure wears one of these, picked at random.</summary>
    public Material[] randomMaterials = [];

    /// <summary>One frame of one facial shape, with a delta for every merged vertex.</summary>
    public sealed class BlendShapeFrame(string name, float weight)
    {
        public string name = name;
        public float weight = weight;
        public List<Vector3> deltaVertices = [];
    }

    // Shared by every combiner and emptied once a merge is done, so that they hold neither the last figure's deltas nor its
    // parts' meshes; merges run one after another on the main thread.
    public static readonly List<List<BlendShapeFrame>> blendFrames = [];
    public static readonly List<BoneWeights> boneWeights = [];
    public static readonly List<(Mesh Mesh, Matrix4x4 ToCombiner)> combineInstances = [];

    protected override void OnCreate()
    {
        if (runInAwakeInstead && Enabled) Combine();
    }

    protected override void OnStart()
    {
        if (runInAwakeInstead) return;
        Combine();
        Transform.SetLocalPose(Vector3.Zero, Quaternion.Identity);
    }
}
