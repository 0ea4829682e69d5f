namespace Chimetown.Game.Foundation;

/// <summary>A component with a set-up that runs once, when first asked for.</summary>
public abstract class ComponentWithInit : Component
{
    bool isInitialized;

    public void InitIfNeeded()
    {
        if (isInitialized)
            return;
        isInitialized = true;
        Init();
    }

    protected virtual void Init()
    {
    }
}

/// <summary>The one component of its type in the loaded scenes, found on first use.</summary>
public abstract class SingletonComponent<T> : ComponentWithInit where T : SingletonComponent<T>
{
    static T? cached;

    /// <summary>Logs an error and gives null when there is none; use <see cref="Current"/> where that is no fault.</summary>
    public static T Instance
    {
        get
        {
            if (Current is null)
                Log.Error($"{typeof(T).Name} is nothing");
            return cached!;
        }
    }

    public static T? Current
    {
        get
        {
            if (!cached.Exists())
                (cached = Scenes.Find<T>())?.InitIfNeeded();
            return cached;
        }
    }

    protected override void OnCreate()
    {
        if (Current is { } first && first != this)
            Log.Error($"{typeof(T).Name} is duplicated");
    }
}

/// <summary>A component whose objects are put to sleep and reused instead of destroyed.</summary>
public abstract class PoolObj<T> : Component where T : PoolObj<T>
{
    static readonly Stack<T> sleeping = [];
    static SceneObject? original;

    public static void SetOriginal(SceneObject origin) => original = origin;

    public static T Create()
    {
        var made = sleeping.TryPop(out var reused) ? reused : original!.Copy().Require<T>();
        made.Init();
        return made;
    }

    public static T Pop() => sleeping.Pop();

    public static void Pool(T obj)
    {
        obj.Sleep();
        sleeping.Push(obj);
    }

    public static void Clear() => sleeping.Clear();

    public abstract void Init();

    public abstract void Sleep();
}
