namespace Chimetown.Game.Vehicles;

/// <summary>A rival's name board: it faces the camera, clear up close and fading out with distance until it is gone.</summary>
public sealed class BillboardController : Component
{
    public Transform? cam;

    /// <summary>Metres: fully clear within the first, gone beyond the second.</summary>
    public float minFadeDist = 5, maxfadeDist = 10;

    public Widget? myGroup;

    public void GiveCam(Transform? suppCam)
    {
        cam = suppCam;
        myGroup = GetInChildren<Widget>();
        Run(FaceTheCamera());
    }

    /// <summary>How clear a board is at <paramref name="distance"/> metres from the camera.</summary>
    public float AlphaAt(float distance) => distance > maxfadeDist ? 0 : distance <= 0 ? 1 : MathF.Min(1, minFadeDist / distance);

    IEnumerator<Wait> FaceTheCamera()
    {
        while (cam.Exists())
        {
            var eye = cam!.Position;
            var away = Transform.Position - eye;
            if (away != Vector3.Zero) Transform.Rotation = Quaternion.Look(away);
            myGroup?.Alpha = AlphaAt(Vector3.Distance(Transform.Position, eye));
            yield return Wait.Frame;
        }
    }
}
