namespace Chimetown.Engine;

/// <summary>A component that shows a mesh with blend shapes, which tracks can drive.</summary>
public interface IShapeWeights
{
    Mesh? Mesh { get; }
    Transform Transform { get; }

    float GetShapeWeight(int index);

    void SetShapeWeight(int index, float weight);
}
