namespace Chimetown.Game.Character;

// Finding the face, the pupils, the skirt and their blend shapes on whatever body is worn.
public sealed partial class CharacterStatus
{
    const int ShapeCount = (int)FaceShape.SkirtR + 1;

    static readonly Dictionary<string, (FaceShape Shape, bool Fallback)> ShapesByName = DataTable.Read<CharacterStatus>("FaceShapeNames.csv")
        .ToDictionary(row => row["Name"], row => (row.Enum<FaceShape>("Shape"), row.Flag("Fallback")));

    static readonly string[] PupilPaths = ["face/pupil", "face/pupil (1)", "face (1)/pupil", "face (1)/pupil (1)", "eyes/pupil", "eyes/pupil (1)"];

    public SkinnedRenderer? m_SkinnedMeshRendererFace, m_SkinnedMeshRendererEyes, m_SkinnedMeshRendererSkirt;
    public SkinnedRenderer? m_SkinnedMeshBody, m_SkinnedMeshSkirt;
    public Transform? eyes, eyeR, EyeObj;

    /// <summary>The local position of the face object.</summary>
    public Vector3 HeadPos;

    [Copied] int[] shapeKeys = [.. Enumerable.Repeat(-1, ShapeCount)];
    [Copied] float[] restWeights = new float[ShapeCount];

    /// <summary>The shape's index in its mesh, or -1.</summary>
    public int ShapeKey(FaceShape shape) => shapeKeys[(int)shape];

    public bool HasShape(FaceShape shape) => ShapeKey(shape) >= 0 && MeshOf(shape).Exists();

    public float ShapeWeight(FaceShape shape) => HasShape(shape) ? MeshOf(shape)!.GetShapeWeight(ShapeKey(shape)) : 0;

    public float RestWeight(FaceShape shape) => restWeights[(int)shape];

    /// <summary>Any body accepts this: a shape that it lacks is skipped.</summary>
    public void SetShape(FaceShape shape, float weight) => MeshOf(shape)?.SetShapeWeight(ShapeKey(shape), weight);

    /// <summary>Reads the whole face rig of the present body.</summary>
    public void GetShape()
    {
        if (Get<Animator>() is null) return;
        if (Sex == 1 && Owner.Find("Mesh/Skirt")?.Get<SkinnedRenderer>() is { } skirt)
        {
            m_SkinnedMeshRendererSkirt = skirt;
            FindShapes(skirt, FaceShape.SkirtL, FaceShape.SkirtR);
        }
        var face = GetFace(false, false);
        if (face is not null)
        {
            if (!DeepCopiedSize) OriginalFaceSize = face.Transform.LocalScale.Y;
            HeadPos = face.Transform.LocalPosition;
            m_SkinnedMeshRendererFace = face.Get<SkinnedRenderer>();
            FindShapes(m_SkinnedMeshRendererFace, FaceShape.FaceFat, FaceShape.EyeBrowAnger2);
        }
        UsePupils(Transform.Find("Mesh/pupil") ?? Transform.Find("Mesh/pupil (1)") ?? face?.Transform.Find("pupil") ?? Headtrm?.Find("eyes/pupil"));
        m_MeleeWeapon = GetInChildren<MeleeWeapon>(includeInactive: true);
        SetLookAtIKInit(false, false);
    }

    /// <summary>The face object. With either flag the head bone stands in for a missing one, and a face of the body mesh is passed over.</summary>
    public SceneObject? GetFace(bool HeadBoneOnly, bool ForHairAccessory)
    {
        var head = GetHeadBone()?.Owner;
        var wantsHead = HeadBoneOnly || ForHairAccessory;
        FaceMeshCopy = false;
        if (!wantsHead && (Owner.Find("Mesh/face") ?? Owner.Find("Mesh/kao")) is { } builtIn) return builtIn;
        var face = head?.Find("face") ?? (head?.Find("MobManFace") ?? head?.Find("MobGirlFace"))?.Find("face") ?? (wantsHead ? head : null);
        FaceMeshCopy = face is not null;
        return face;
    }

    /// <summary>Whether the face mesh was already known; if not, the flag has it looked for.</summary>
    public bool CheckFaceMeshShape(bool GetShapeFlag)
    {
        if (m_SkinnedMeshRendererFace.Exists()) return true;
        if (GetShapeFlag) GetShape();
        return false;
    }

    public void GetFaceNum()
    {
        if (HasShape(FaceShape.FaceFat)) FaceNum_ = 1;
    }

    public Transform? GetHeadBone() => Headtrm ??= mBoneType == BoneType.Boneless ? null : Get<Rig>()?[HumanBone.Head];

    public Transform? GetEyesTrm() => eyes = GetHeadBone()?.Find("eyes") ?? Get<Rig>()?[HumanBone.LeftEye];

    public Transform? GetEyeRtrm() => eyeR = GetHeadBone()?.Find("eye_R_") ?? Get<Rig>()?[HumanBone.RightEye];

    public void GetEyeObj() => UsePupils(PupilPaths.Select(path => GetHeadBone()?.Find(path)).FirstOrDefault(found => found is not null));

    /// <summary>Hangs the pupils on the eyes bone so that they turn with it, unless that bone lies too near the surface of the face.</summary>
    public void SetPupilParent()
    {
        if (EyeObj is null) GetEyeObj();
        if ((eyes ?? GetEyesTrm()) is not { } pivot || EyeObj is not { } pupils || GetFace(false, false) is not { } face) return;
        pupils.SetParent(face.Transform);
        pupils.SetLocalPose(Vector3.Zero, Quaternion.Identity);
        pupils.LocalScale = Vector3.One;
        if ((Sex, FaceNum_, pivot.LocalPosition.Z) is (1, 1 or 2, > -.047f) or (0, 1, > -.035f)) return;
        pivot.LocalRotation = Quaternion.Identity;
        pupils.SetParent(pivot);
        pupils.LocalRotation = Quaternion.Identity;
    }

    public void ShowBodyAcce(int bl) => Get<MaterialChangeColorInfo>()?.BodyAcce.OrNull()?.Active = bl == 1;

    /// <summary>Takes the face as it is now for the one that every reset returns to.</summary>
    public void RecordRestFace()
    {
        for (var shape = FaceShape.EyeSmile; shape <= FaceShape.EyeFat; shape++) restWeights[(int)shape] = ShapeWeight(shape);
    }

    public void CopyDefaultFaceBlendShape(CharacterStatus cst)
    {
        var sleepy = RestWeight(FaceShape.EyeErome);
        cst.restWeights.CopyTo(restWeights, 0);
        restWeights[(int)FaceShape.EyeErome] = sleepy;
    }

    SkinnedRenderer? MeshOf(FaceShape shape) => shape switch
    {
        < FaceShape.EyeSmall => m_SkinnedMeshRendererFace,
        < FaceShape.SkirtL => m_SkinnedMeshRendererEyes,
        _ => m_SkinnedMeshRendererSkirt,
    };

    void UsePupils(Transform? pupils)
    {
        if (pupils is null) return;
        (EyeObj, m_SkinnedMeshRendererEyes) = (pupils, pupils.Owner.Get<SkinnedRenderer>());
        FindShapes(m_SkinnedMeshRendererEyes, FaceShape.EyeSmall, FaceShape.EyeFat);
    }

    void FindShapes(SkinnedRenderer? renderer, FaceShape first, FaceShape last)
    {
        if (renderer?.Mesh is not { } mesh) return;
        Array.Fill(shapeKeys, -1, (int)first, last - first + 1);
        for (var index = 0; index < mesh.Shapes.Count; index++)
        {
            if (!ShapesByName.TryGetValue(mesh.Shapes[index].Name, out var named) || named.Shape < first || named.Shape > last) continue;
            if (!named.Fallback || ShapeKey(named.Shape) < 0) shapeKeys[(int)named.Shape] = index;
        }
    }
}
