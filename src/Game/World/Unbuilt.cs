// Members that other code already calls and that do nothing yet. Building one deletes its line.
namespace Chimetown.Game.World;

public partial class SoundVolume : Component;
public partial class SoundVolume { public float bgm, se, voice; }
public partial class SoundManager : Component { public static SoundManager? Instance; }
public partial class SoundManager { public SoundVolume volume = new(); }
public partial class SoundManager { public AudioSource bgmSource = null!; }
public partial class SoundManager { public void PlaySe(string name) { } }
public partial class SoundManager { public void PlayBgm(string name) { } }
public partial class SoundManager { public void PlayResBgm(AudioClip clip) { } }
public partial class BGM_Trigger_Yuenchi : Component;
public partial class BGM_Trigger_Yuenchi { public static int count; }
public partial class FadeManager : Component { public static FadeManager? Instance; }
public partial class FadeManager { public void LoadScene(string scene, float interval) { } }
public partial class FadeManager { public void StartFadeCircle(bool FadeIN) { } }
public partial class MapCamera : Component { public static MapCamera? Instance; }
public partial class MapCamera { public void Show(bool bl) { } }
public partial class CanvasHelpManager : Component { public static CanvasHelpManager? Instance; }
public partial class CanvasHelpManager { public void Show() { } }
public partial class CanvasInfoManager : Component { public static CanvasInfoManager? Instance; }
public partial class CanvasInfoManager { public Label Text_Enemy = null!, Text_Friend = null!, Text_Pop = null!, Text_Lover = null!, Text_Dead = null!; }
public partial class CanvasInfoManager { public SceneObject FPS = null!; }
public partial class CanvasInfoManager { public void MessageProcessingShow(bool bl) { } }
public partial class WvelmoResManager : Component;
public partial class CameraRotate : Component;
public partial class CameraRotate { public bool Zrotate; }
public partial class CameraLookAtTargetFreeze : Component;
public partial class CameraLookAtTargetFreeze { public Transform? target; }
public partial class CameraLookAtTargetFreeze { public float speed; }
public partial class CameraLookAtTargetFreeze { public Vector3 Zoom_offset; }
public partial class CanvasInfoManager { public SceneObject ImageDead = null!; }
public partial class SoundManager { public void PlayVoice(string name) { } }
public partial class SoundManager { public void PlaySeLoop(string name) { } }
public partial class SoundManager { public void StopSe() { } }
public partial class CameraController : FollowCamera;
public partial class CameraController { public bool CameraFollowBehindCharacter, HeliFPSMode, CameraPitchLimit; }
public partial class CameraController { public Transform? CameraTargetFPS, CameraTarget, CameraDefaultPosition; }
public partial class CameraController { public void SetAnchorNeck(bool on) { } }
public partial class CameraController { public void ResetCameraTarget() { } }
public partial class CameraController { public void SetCameraOffset(float x, float y, float z) { } }
public partial class CameraController { public void SetCameraVerticalOffset(float v) { } }
public partial class CameraController { public void SetMoveSmoothing(float s) { } }
public partial class CameraController { public void SetTurnSmoothing(float s) { } }
public partial class CameraController { public void SetMoveTurnQuick() { } }
public partial class CameraController { public SceneObject? getCrosshairTarget() => null; }
