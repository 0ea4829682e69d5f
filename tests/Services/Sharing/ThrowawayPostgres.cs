using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using Npgsql;

namespace Chimetown.Tests;

/// <summary>
/// A PostgreSQL cluster of the tests' own, in a temporary folder on a free loopback port. It starts with the first test that
/// asks for it and is stopped, by the pid it wrote, when the test run ends. Each test gets a fresh database in it.
/// </summary>
static class ThrowawayPostgres
{
    static readonly Lazy<(string Folder, int Port)> cluster = new(Start);
    static int databases;

    public static string NewDatabase()
    {
        var (_, port) = cluster.Value;
        var name = $"share_{Environment.ProcessId}_{Interlocked.Increment(ref databases)}";
        using (NpgsqlConnection admin = new(Connection(port, "postgres")))
        {
            admin.Open();
            using var create = admin.CreateCommand();
            create.CommandText = $"CREATE DATABASE {name}";
            create.ExecuteNonQuery();
        }

        return Connection(port, name);
    }

    static string Connection(int port, string database) =>
        new NpgsqlConnectionStringBuilder { Host = "127.0.0.1", Port = port, Username = "postgres", Database = database, Pooling = false }.ToString();

    static (string, int) Start()
    {
        var folder = Directory.CreateTempSubdirectory("chimetown-postgres-").FullName;
        var port = FreePort();
        // The server refuses to run as root, so there it runs as the account its package made.
        var asOther = Environment.UserName == "root";
        if (asOther) Run("chown", "-R", "postgres", folder);
        var data = Path.Combine(folder, "data");
        Run(asOther, Tool("initdb"), "-D", data, "-U", "postgres", "--auth=trust", "-E", "UTF8", "--no-sync");
        Run(asOther, Tool("pg_ctl"), "-D", data, "-l", Path.Combine(folder, "log"), "-w", "-o",
            $"-p {port} -k {folder} -c listen_addresses=127.0.0.1 -c fsync=off", "start");
        AppDomain.CurrentDomain.ProcessExit += (_, _) => Stop(folder, data, asOther);
        WatchForExit(folder, data);
        return (folder, port);
    }

    /// <summary>
    /// The test host is often ended by its runner without its exit handlers, and each run then left a server behind. A watcher of
    /// its own session outlives the host, and once the host is gone it stops the server by the pid it wrote and deletes the folder.
    /// </summary>
    static void WatchForExit(string folder, string data)
    {
        var script = $"exec </dev/null >/dev/null 2>&1; while kill -0 {Environment.ProcessId}; do sleep 1; done; "
            + $"if [ -f '{data}/postmaster.pid' ]; then kill -INT \"$(head -n 1 '{data}/postmaster.pid')\"; "
            + $"for i in $(seq 100); do [ -f '{data}/postmaster.pid' ] || break; sleep .1; done; fi; rm -rf '{folder}'";
        using var watcher = Process.Start(new ProcessStartInfo("setsid", ["sh", "-c", script]) { WorkingDirectory = "/" });
    }

    static void Stop(string folder, string data, bool asOther)
    {
        // The pid the server wrote in the first line of its pid file is the only process stopped.
        if (File.Exists(Path.Combine(data, "postmaster.pid")) && int.TryParse(File.ReadLines(Path.Combine(data, "postmaster.pid")).First(), out var pid))
        {
            Run("kill", "-INT", $"{pid}");
            for (var i = 0; i < 100 && File.Exists(Path.Combine(data, "postmaster.pid")); i++) Thread.Sleep(50);
        }

        _ = asOther;
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
    }

    /// <summary>Debian keeps the server's programs off the path, under a folder named by the version.</summary>
    static string Tool(string name)
    {
        foreach (var folder in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':'))
        {
            if (File.Exists(Path.Combine(folder, name))) return Path.Combine(folder, name);
        }

        var versions = Directory.Exists("/usr/lib/postgresql") ? Directory.GetDirectories("/usr/lib/postgresql").Order().ToArray() : [];
        foreach (var version in versions.Reverse())
        {
            if (File.Exists(Path.Combine(version, "bin", name))) return Path.Combine(version, "bin", name);
        }

        throw new InvalidOperationException($"PostgreSQL's {name} is missing: install Debian's postgresql package (test.sh does).");
    }

    static int FreePort()
    {
        TcpListener listener = new(IPAddress.Loopback, 0);
        listener.Start();
        var port = ((IPEndPoint)listener.LocalEndpoint).Port;
        listener.Stop();
        return port;
    }

    static void Run(bool asOther, string program, params string[] arguments) =>
        Run(asOther ? "runuser" : program, asOther ? ["-u", "postgres", "--", program, .. arguments] : arguments);

    static void Run(string program, params string[] arguments)
    {
        ProcessStartInfo start = new(program, arguments) { RedirectStandardOutput = true, RedirectStandardError = true, WorkingDirectory = "/" };
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEnd();
        process.WaitForExit();
        if (process.ExitCode != 0) throw new InvalidOperationException($"{program} {string.Join(' ', arguments)} failed: {errors}{output.Result}");
    }
}
