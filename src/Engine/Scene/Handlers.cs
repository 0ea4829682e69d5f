namespace Chimetown.Engine;

/// <summary>Binds an argument to a method group. Unlike a closure, the result follows its component into a copy.</summary>
public static class Handlers
{
    internal interface IBound;

    public static Action Bind<TArgument>(Action<TArgument> method, TArgument argument) => new Bound<TArgument>(method, argument).Invoke;

    /// <summary>For handlers that also get a value, such as a slider's.</summary>
    public static Action<TValue> Bind<TArgument, TValue>(Action<TArgument, TValue> method, TArgument argument) =>
        new Bound<TArgument, TValue>(method, argument).Invoke;

    /// <summary>For a method that reads the control itself and takes no value.</summary>
    public static Action<TValue> Ignoring<TValue>(Action method) => new Deaf<TValue>(method).Invoke;

    sealed class Bound<TArgument>(Action<TArgument> method, TArgument argument) : IBound
    {
        public void Invoke() => method(argument);
    }

    sealed class Bound<TArgument, TValue>(Action<TArgument, TValue> method, TArgument argument) : IBound
    {
        public void Invoke(TValue value) => method(argument, value);
    }

    sealed class Deaf<TValue>(Action method) : IBound
    {
        public void Invoke(TValue _) => method();
    }
}
