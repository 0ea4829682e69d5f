/*
 * Poses the body from the layers once their time has moved on. Compose builds one pose in Result,
 * from the lowest layer up, and WriteBones turns it into local rotations and a hips position.
 * Tracks come afterwards and write straight to their targets, through bindings cached per track.
 */
namespace Chimetown.Engine;

// Turning the layers into bone rotations and track values.
public sealed partial class Animator
{
    /// <summary>
    /// Scratch poses shared by all animators. Their content lasts only until the next Compose, so
    /// WriteBones has to follow directly.
    /// </summary>
    static readonly Pose Result = new(), Mixed = new(), Sampled = new();
    static readonly HumanBone[] Digits = [.. Enumerable.Range((int)HumanBone.LeftThumb, 8).Cast<HumanBone>()];

    Rig? rig;
    Dictionary<Track, Track.Binding>? bindings;

    void ApplyPose()
    {
        // When no layer moves bones, Compose returns false and the bones keep what they had.
        if (Rig is { } body && Compose(body.Rest)) WriteBones(body);
        foreach (var layer in layers)
            if (layer.Current.Clip is { Tracks.Count: > 0 } clip) ApplyTracks(clip, layer.Current.Time, layer.Current.EasedFade * layer.Weight);
    }

    bool AsModelled => layers[AnimatorLayers.Base].Current.Clip?.AsModelled ?? false;

    bool Compose(RestPose rest)
    {
        var moved = false;
        Result.Reset(AsModelled ? rest.ModelledHips : rest[HumanBone.Hips]);
        for (var index = 0; index < layers.Length; index++)
        {
            if (!MovesBones(layers[index]) || RepeatsBase(index)) continue;
            if (index == AnimatorLayers.Additive) AddLayer(layers[index], rest);
            else MixLayer(layers[index], AnimatorLayers.Masks[index], rest);
            moved = true;
        }
        return moved;
    }

    static bool MovesBones(LayerPlayback layer)
    {
        // Older states count too, so a layer fading out to an empty state still blends until the
        // fade ends.
        foreach (ref var playing in layer.All)
            if (playing.Clip is { MovesBones: true }) return true;
        return false;
    }

    bool RepeatsBase(int index) => index == AnimatorLayers.Upper && layers[0].Count == 1 && layers[index].Count == 1
        && layers[0].Current.Clip == layers[index].Current.Clip && layers[0].Current.Time == layers[index].Current.Time;

    void MixLayer(LayerPlayback layer, ulong mask, RestPose rest)
    {
        Mixed.CopyFrom(Result);
        var first = true;
        foreach (ref var playing in layer.All)
        {
            // The oldest state of the base layer has nothing but the T-pose beneath it, which must never show.
            var weight = first && layer == layers[AnimatorLayers.Base] ? 1 : playing.EasedFade;
            // A state without bones blends back toward Result, which holds the layers below and
            // must stay unchanged until the loop ends.
            Mixed.Blend(Sample(playing, rest) ? Sampled : Result, weight, mask);
            first = false;
        }
        Result.Blend(Mixed, layer.Weight, mask);
    }

    void AddLayer(LayerPlayback layer, RestPose rest)
    {
        if (Sample(layer.Current, rest)) Result.Add(Sampled, layer.Current.EasedFade * layer.Weight);
    }

    bool Sample(in LayerPlayback.Playing playing, RestPose rest)
    {
        // On false, Sampled still holds an earlier clip's pose and must not be read.
        if (playing.Clip is not { MovesBones: true } clip) return false;
        Sampled.Reset(clip.AsModelled ? rest.ModelledHips : rest[HumanBone.Hips]);
        clip.Sample(clip.PhaseAt(playing.Time), this, rest, Sampled);
        return true;
    }

    void WriteBones(Rig body)
    {
        var rest = body.Rest;
        var turns = AsModelled ? null : body.UprightTurns;
        for (var index = 0; index < Rig.BoneCount; index++)
        {
            // The eyes belong to the look-at solver and the face editor.
            if (body.Bones[index] is not { } bone || index is (int)HumanBone.LeftEye or (int)HumanBone.RightEye) continue;
            var rotation = Result.Rotations[index];
            if (turns != null)
            {
                var parent = rest.ParentOf(index);
                // Each bone's own turn is undone by its children: down a chain, R0 T0 * T0' R1 T1
                // leaves R0 R1 T1.
                rotation = (parent < 0 ? rotation : Quaternion.Conjugate(turns[parent]) * rotation) * turns[index];
            }
            bone.LocalRotation = rotation;
        }
        foreach (var digit in Digits)
            if (body[digit] is { ChildCount: > 0 } knuckle) knuckle.Children[0].LocalRotation = Result[digit];
        // Only the hips' offset from the modelled place is added, since the bone may hang under a
        // shifted parent: local .1, modelled .9 and posed .85 give .05.
        if (body[HumanBone.Hips] is { } hips) hips.LocalPosition = rest.HipsLocal + Result.Hips - rest.ModelledHips;
    }

    void ApplyTracks(Clip clip, float time, float weight)
    {
        bindings ??= [];
        foreach (var track in clip.Tracks)
        {
            // A target that was not found is cached as well, and is not searched for again until
            // the binding is forgotten.
            if (!bindings.TryGetValue(track, out var binding)) bindings[track] = binding = track.Bind(this);
            track.Apply(binding, clip.PhaseAt(time), weight);
        }
    }

    void ReleaseTracks(Clip clip)
    {
        // Needs the cached bindings, so when a clip restarts this must run before ForgetBindings.
        foreach (var track in clip.Tracks)
            if (bindings != null && bindings.TryGetValue(track, out var binding)) track.Release(binding);
    }

    // Faces are swapped while the game runs, so a state looks for its meshes each time it starts.
    void ForgetBindings(Clip clip)
    {
        foreach (var track in clip.Tracks) bindings?.Remove(track);
    }
}
