namespace Chimetown.Game.Foundation;

public static class SceneObjectExtensions
{
    public static bool HasComponent<T>(this SceneObject self) where T : class => self.Get<T>() is not null;
}

public partial class GameUtility
{
    /// <summary>Copies the template "UI/" + the type's name into the scene, under that name and with that component.</summary>
    public static void loadUI<T>() where T : Component, new()
    {
        var screen = Assets.Require<Template>($"UI/{typeof(T).Name}").CopyDetached();
        screen.Name = typeof(T).Name;
        screen.GetOrAdd<T>();
        screen.Spawn();
    }
}

public static class BinaryUtility
{
    /// <summary>Fills the start of an array, or with a length of -1 all of it.</summary>
    public static void memset<T>(T[] p, T value, int length = -1) => p.AsSpan(0, length == -1 ? p.Length : length).Fill(value);
}

public static class TavrenUtility
{
    /// <summary>An object of a class, if that is a <typeparamref name="T"/>. A failure is logged and gives null.</summary>
    public static T? createInstance<T>(Type classType, params object[] arguments) where T : class
    {
        try
        {
            return Activator.CreateInstance(classType, arguments) as T;
        }
        catch (Exception error)
        {
            Log.Error($"create instance error! {error.Message}, inner error:{error.InnerException?.Message}");
            return null;
        }
    }
}

/// <summary>Local times as milliseconds since 1970.</summary>
public static class UIUtility
{
    static DateTime Epoch => DateTime.UnixEpoch.ToLocalTime();

    public static long ConvertDateTimeInt(DateTime time) => (long)(time - Epoch).TotalMilliseconds;

    public static DateTime GetTime(long timeStamp) => Epoch.AddMilliseconds(timeStamp);
}
