// Members that other code already calls and that do nothing yet. Building one deletes its line.
namespace Chimetown.Game.Foundation;

public partial class Localize : Component { public static Localize? Instance; }
public partial class Localize { public enum LanguageType { English, Japanese, ChineseS, ChineseT } }
public partial class Localize { public LanguageType CurrentLanguageKey = LanguageType.ChineseS; }
public partial class Localize { public static string FindKey(string key) => key; }
public partial class Localize { public static string FindEvent(string key) => key; }
public partial class Localize { public static string FindButton(string key) => key; }
public partial class Localize { public static string FindLabel(string key) => key; }
public partial class Localize { public static string FindName(string key) => key; }
public partial class Localize { public static string FindMessage(string key) => key; }
public partial class Localize { public static void RefreshLocalizeStrs() { } }
public partial class LocalizeDic : Component;
public partial class LocalizeDic { public void Refresh() { } }
public partial class ButtonONOFF : Component;
public partial class TSVReader : Component;
public partial class TSVReader { public static List<string[]> tsvDatas = []; }
public partial class Invoker : Component;
public partial class Invoker { public static void InvokeDelayed(Action func, float delaySeconds) { } }
public partial class UnActive : Component;
public partial class UnActive { public float second; }
public partial class UnActive { public void SetTime(float ftime) { } }
public partial class CanvasSystemMassageManager : Component { public static CanvasSystemMassageManager? Instance; }
public partial class CanvasSystemMassageManager { public void Hide() { } }
public partial class CanvasSerihuLongManager : Component { public static CanvasSerihuLongManager? Instance; }
public partial class CanvasSerihuLongManager { public void Show(string Name, string txt, bool VisibleCopyButton = false, bool StartOnAlreadyVisible = false, bool textcopymode = false) { } }
public partial class Localize { public static string FindChat(string key) => key; }
