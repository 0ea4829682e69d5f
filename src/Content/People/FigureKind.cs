namespace Chimetown.Content.People;

/// <summary>The bodies that share the humanoid skeleton.</summary>
public enum FigureKind
{
    Schoolboy,
    Schoolgirl,
    Man,
    Woman,
    Elder,
    Child,
    Baby,
    CatButler,
    Teddy,
}

/// <summary>How broad a body is for its kind.</summary>
public enum Stature
{
    Average,
    Slim,
    Stout,
}
