namespace Chimetown.Game.TexturePainter;

// The turning shape that wears the picture.
public sealed partial class EditorTextureScene
{
    /// <summary>How big each shape stands in the preview, and where.</summary>
    static readonly Dictionary<EDITOR_MODEL_TYPE, (float scale, Vector3 position)> previewPoses = new()
    {
        [EDITOR_MODEL_TYPE.CUBE] = (1.5f, default), [EDITOR_MODEL_TYPE.CHAMFERBOX] = (1.5f, default),
        [EDITOR_MODEL_TYPE.CONE] = (.9f, new(0, -.6f, 0)), [EDITOR_MODEL_TYPE.CYLINDER] = (1.2f, default),
        [EDITOR_MODEL_TYPE.SPHERE] = (2, default), [EDITOR_MODEL_TYPE.TRIANGLE_PLANE] = (2, default),
        [EDITOR_MODEL_TYPE.CAPSULE] = (1.3f, default), [EDITOR_MODEL_TYPE.TETRAHEDRON] = (1.3f, default),
        [EDITOR_MODEL_TYPE.SQUARE_PLANE] = (1.7f, default),
    };

    public void initEditorSystem(Texture texture)
    {
        mPreviewModelTexture = texture;
        mPreviewModelMaterial = Assets.Require<Material>(GameDefine.EDITOR_TEXTURE_MODEL_MATERIAL_PATH).Copy();
        updatePreviewModel(EDITOR_MODEL_TYPE.CUBE);
    }

    public void updatePreviewModel(EDITOR_MODEL_TYPE type)
    {
        mPreviewModelObject?.DestroyNow();
        mPreviewModelObject = null;
        PreviewType = type;
        var path = GameDefine.MODEL_PATH_DIC.GetValueOrDefault(type, "");
        if (path.Length == 0 || Assets.Load<Template>(path) is not { } template) return;
        var model = template.Copy(mModelRoot);
        model.SetLayerWithChildren(Layers.Number(GameDefine.EDITOR_TEXTURE_MODEL_LAYER));
        setObjectTransform(model, type);
        setObjectPaintTexture(model, mPreviewModelTexture!);
        mPreviewModelObject = model;
    }

    public static void setObjectTransform(SceneObject model, EDITOR_MODEL_TYPE type)
    {
        var (scale, position) = previewPoses.GetValueOrDefault(type, (1f, default));
        model.Transform.LocalPosition = position;
        model.Transform.LocalScale = new(scale);
    }

    /// <summary>Dresses the shape in the painter's material, which carries the picture and its size for the 4× look.</summary>
    public void setObjectPaintTexture(SceneObject model, Texture texture)
    {
        var material = mPreviewModelMaterial!;
        material.SetTexture("decal", texture);
        material.SetColor("texture_size", new(texture.Width, texture.Height, 0, 0));
        RefreshPreviewPicture(force: true);
        foreach (var renderer in model.GetAllInChildren<Renderer>(true)) renderer.Material = material;
    }

    /// <summary>The material shows the picture through the same 4× scaler as the saved copy, redone only when the picture changed.</summary>
    void RefreshPreviewPicture(bool force = false)
    {
        if (mPreviewModelTexture is not { } source || mPreviewModelMaterial is null) return;
        if (!force && source.Version == previewVersion) return;
        previewVersion = source.Version;
        previewLarge ??= new(source.Width * 4, source.Height * 4) { Smooth = false };
        ImageScale4.ConvertInto(source, previewLarge);
        mPreviewModelMaterial.Texture = previewLarge;
    }

    protected override void OnLateUpdate() => RefreshPreviewPicture();

    /// <summary>A drag turns the shape about the screen's up or right, whichever way it went further.</summary>
    public void rotateCube(Vector2 delta)
    {
        var root = mModelRoot;
        var inverse = Quaternion.Inverse(root.Rotation);
        var turn = MathF.Abs(delta.X) >= MathF.Abs(delta.Y)
            ? Quaternion.Around(inverse * Vector3.UnitY, -delta.X)
            : Quaternion.Around(inverse * Vector3.UnitX, delta.Y);
        root.LocalRotation = Quaternion.Normalize(root.LocalRotation * turn);
    }

    public void resetPreviewModelRotation() => mModelRoot.LocalRotation = Quaternion.Identity;
}
