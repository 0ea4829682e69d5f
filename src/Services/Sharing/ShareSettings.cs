namespace Chimetown.Services.Sharing;

/// <summary>
/// What the sharing servers and the game must agree on. The defaults are the game's own, so that the two meet on one machine
/// without any setting; a shared server sets its own, and its players set the same.
/// </summary>
public sealed record ShareSettings
{
    /// <summary>The form server's web user, which every form names.</summary>
    public string WebUser { get; init; } = DefaultWebUser;

    /// <summary>The shared web password, of which a form carries only the MD5 digest.</summary>
    public string WebPassword { get; init; } = DefaultWebPassword;

    /// <summary>A PostgreSQL connection string; without one the servers keep an SQLite file in their folder.</summary>
    public string? Database { get; init; }

    public TimeProvider Time { get; init; } = TimeProvider.System;

    /// <summary>Makes what a new database starts with; without it a new server starts empty.</summary>
    public Func<ShareSeed>? Seed { get; init; }

    public const string DefaultWebUser = "chimetown", DefaultWebPassword = "Tq7Kp2Vm9Xr4Lw8";

    /// <summary>The environment variables that set each of them for servers run on their own.</summary>
    public const string WebUserSetting = "CHIMETOWN_SHAREWEBUSER", WebPasswordSetting = "CHIMETOWN_SHAREWEBPASSWORD",
        DatabaseSetting = "CHIMETOWN_SHAREDATABASE";

    public static ShareSettings FromEnvironment() => new()
    {
        WebUser = Environment.GetEnvironmentVariable(WebUserSetting) is { Length: > 0 } user ? user : DefaultWebUser,
        WebPassword = Environment.GetEnvironmentVariable(WebPasswordSetting) is { Length: > 0 } password ? password : DefaultWebPassword,
        Database = Environment.GetEnvironmentVariable(DatabaseSetting),
    };
}
