namespace Chimetown.Game.ModelEditor;

/// <summary>Groups, the selection and its outlines.</summary>
public sealed partial class EditorModelScene
{
    static readonly Color OutlineRed = new(1, 0, 0);

    /// <summary>
    /// Makes one group of the objects: the shapes of groups among them join it and those groups go. Its origin is the centre of
    /// the box round its shapes, none of which moves. One object alone stays as it is.
    /// </summary>
    public SceneObject setTargetListCombine(List<SceneObject> list)
    {
        if (list.Count == 1)
        {
            list[0].Transform.SetParent(mInstantiateRoot!.Transform);
            return list[0];
        }

        var group = NewGroup();
        group.Transform.Position = Vector3.Zero;
        List<SceneObject> members = [];
        foreach (var top in list)
        {
            if (mCombineModelDic.Remove(top, out var old))
            {
                foreach (var member in old)
                {
                    member.Transform.SetParent(group.Transform);
                    members.Add(member);
                }

                mCreateObjectList.Remove(top);
                mHighLightDic.Remove(top);
                top.DestroyNow();
                continue;
            }

            top.Transform.SetParent(group.Transform);
            members.Add(top);
            mCreateObjectList.Remove(top);
        }

        mCreateObjectList.Add(group);
        setObjectCenterPoint(group);
        mCombineModelDic[group] = members;
        mMultipleSelectList.Clear();
        EditorSystem.Instance.setTarget(group);
        return group;
    }

    public SceneObject combineCurrentMultipleSelect() => setTargetListCombine([.. mMultipleSelectList]);

    /// <summary>Moves a group's origin to the centre of the box round its shapes, leaving every shape where it is in the world.</summary>
    public static void setObjectCenterPoint(SceneObject group)
    {
        var bounds = Bounds.Empty;
        foreach (var renderer in group.GetAllInChildren<Renderer>())
        {
            if (renderer.Enabled) bounds = bounds.Including(renderer.Bounds);
        }

        if (bounds.IsEmpty) return;
        var (start, centre) = (group.Transform.Position, bounds.Center);
        foreach (var child in group.Transform.Children.ToArray()) child.Position -= centre - start;
        group.Transform.Position = centre;
    }

    /// <summary>Breaks a group up: its shapes stand alone where they are, and the first is selected.</summary>
    public void removeObjectCombine(SceneObject target)
    {
        if (!mCombineModelDic.Remove(target, out var members)) return;
        foreach (var member in members)
        {
            mCreateObjectList.Add(member);
            member.Transform.SetParent(mInstantiateRoot!.Transform);
        }

        mCreateObjectList.Remove(target);
        mHighLightDic.Remove(target);
        target.DestroyNow();
        if (members.Count > 0) EditorSystem.Instance.setTarget(members[0]);
    }

    public void removeCurrentSelectCombine()
    {
        if (mCurrentSelectObject.Exists()) removeObjectCombine(mCurrentSelectObject!);
    }

    /// <summary>The group a shape belongs to, or the shape itself.</summary>
    public SceneObject getObjectRoot(SceneObject go) => getCombineObject(go) ?? go;

    public bool isCombineObject(SceneObject? go) => getCombineObject(go) is not null;

    public SceneObject? getCombineObject(SceneObject? go) =>
        go.Exists() && go!.Transform.Parent?.Owner is { } parent && mCombineModelDic.ContainsKey(parent) ? parent : null;

    public List<SceneObject>? getCombineList(SceneObject? group) => group is not null && mCombineModelDic.TryGetValue(group, out var list) ? list : null;

    public List<SceneObject> getItemAllObject(SceneObject target) => getCombineList(target) is { } members ? members : [target];

    public List<SceneObject> getAllSelectObjectList() => mCurrentSelectObject.Exists() ? getItemAllObject(mCurrentSelectObject!) : [];

    /// <summary>Follows the gizmo's target: a shape of a group selects its group; while picking several, a pick adds or takes away.</summary>
    public void selectObject(SceneObject? go)
    {
        if (!go.Exists())
        {
            mMultipleSelectList.Clear();
            mCurrentSelectObject = null;
            setOutlineActive(mMultipleSelectList);
            mLayoutEditorModel.OrNull()?.setSelectItemActive(null);
            return;
        }

        mCurrentSelectObject = getObjectRoot(go!);
        if (mMultipleSelect)
        {
            if (!mMultipleSelectList.Remove(mCurrentSelectObject)) mMultipleSelectList.Add(mCurrentSelectObject);
            setOutlineActive(mMultipleSelectList);
        }
        else
        {
            setOutlineActive([mCurrentSelectObject]);
        }

        mLayoutEditorModel.OrNull()?.setSelectItemActive(mCurrentSelectObject);
    }

    /// <summary>Starts or ends picking several objects; starting with one selected begins the list with it.</summary>
    public void setMultipleSelect(bool isMultiple)
    {
        mMultipleSelect = isMultiple;
        if (!isMultiple) mMultipleSelectList.Clear();
        selectObject(mCurrentSelectObject);
    }

    /// <summary>Outlines in red every shape of the objects, and no other.</summary>
    void setOutlineActive(List<SceneObject> targets)
    {
        foreach (var (_, outline) in mHighLightDic)
        {
            if (outline.Exists()) outline.Enabled = false;
        }

        foreach (var target in targets)
        {
            foreach (var shape in getItemAllObject(target))
            {
                if (!shape.Exists()) continue;
                if (!mHighLightDic.TryGetValue(shape, out var outline) || !outline.Exists())
                    mHighLightDic[shape] = outline = shape.Get<SelectionOutline>() ?? shape.Add(new SelectionOutline { Colour = OutlineRed, Pulses = false });
                outline.Enabled = true;
            }
        }
    }

    /// <summary>Switches the selection's outlines off for a picture, and on again.</summary>
    void SetSelectionOutlined(bool shown)
    {
        if (!mCurrentSelectObject.Exists()) return;
        foreach (var shape in getItemAllObject(mCurrentSelectObject!))
        {
            if (mHighLightDic.TryGetValue(shape, out var outline) && outline.Exists()) outline.Enabled = shown;
        }
    }
}
