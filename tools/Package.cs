/*
 * Builds one target at a time in a staging folder under dist, then packs that folder into an
 * archive. The top-level statements drive the run: they find the repository root and version, and
 * for each target publish the app, add the extra files and compress the result. The order matters,
 * because publishing creates the folder the later copies go into, and the archive takes whatever
 * is there when it is made. A failed step throws and ends the run, while an unknown target ends it
 * with exit code 2.
 */
#:project ../src/App/App.csproj
#:property PublishAot=false
// Makes the release archives a player unpacks and runs, without .NET installed:
//   dist/pilepick-<version>-linux-x64.tar.gz   dist/pilepick-<version>-win-x64.zip
// Each holds a self-contained, precompiled build with its assets, the licences and a short player
// README; the Linux one also a desktop entry, the icon in the usual sizes and a menu install script.
// Run from anywhere inside the repository:  dotnet run tools/Package.cs [-- linux-x64|win-x64 ...]
using System.Diagnostics;
using System.Formats.Tar;
using System.IO.Compression;
using System.Xml.Linq;
using Engine.Rendering;
using PilePick;
using PilePick.App;

string root = FindRepositoryRoot();
string version = ReadVersion(root);
string dist = Path.Combine(root, "dist");
string[] runtimes = args.Length > 0 ? args : ["linux-x64", "win-x64"];
int[] iconSizes = [16, 24, 32, 48, 64, 128, 256];

foreach (string rid in runtimes)
{
    // Each name is checked only when its turn comes, so targets listed before an unknown one have
    // already been archived.
    if (rid is not ("linux-x64" or "win-x64"))
    {
        Console.Error.WriteLine($"Unknown target {rid}: linux-x64 or win-x64.");
        return 2;
    }
    string name = $"pilepick-{version}-{rid}";
    string stage = Path.Combine(dist, "stage", name);
    // Publishing does not empty its output folder, so files left from an earlier run would end up
    // in the archive.
    if (Directory.Exists(stage))
        Directory.Delete(stage, recursive: true);
    Publish(root, rid, stage);
    File.Copy(Path.Combine(root, "assets", "LICENSES.md"), Path.Combine(stage, "LICENSES.md"), overwrite: true);
    File.Copy(Path.Combine(root, "tools", "player", "README.txt"), Path.Combine(stage, "README.txt"), overwrite: true);
    if (rid.StartsWith("linux", StringComparison.Ordinal))
        AddDesktopFiles(root, stage);
    string archive = rid.StartsWith("win", StringComparison.Ordinal)
        ? Zip(stage, Path.Combine(dist, name + ".zip"))
        : TarGz(stage, Path.Combine(dist, name + ".tar.gz"));
    Console.WriteLine($"{archive} ({new FileInfo(archive).Length / 1048576.0:0.0} MiB)");
}
// Reached only when every target succeeded; after a failure the staged files stay on disk.
Directory.Delete(Path.Combine(dist, "stage"), recursive: true);
return 0;

void AddDesktopFiles(string repo, string stage)
{
    foreach (int size in iconSizes)
    {
        string folder = Path.Combine(stage, "icons", "hicolor", $"{size}x{size}", "apps");
        Directory.CreateDirectory(folder);
        var icon = AppIcon.Paint(size);
        File.WriteAllBytes(Path.Combine(folder, "pilepick.png"), PngWriter.Encode(size, size, icon.Rgba));
    }
    string player = Path.Combine(repo, "tools", "player");
    File.Copy(Path.Combine(player, "pilepick.desktop"), Path.Combine(stage, "pilepick.desktop"), overwrite: true);
    string install = Path.Combine(stage, "install.sh");
    File.Copy(Path.Combine(player, "install.sh"), install, overwrite: true);
    // Mode 755: the owner may read, write and run, everyone else may read and run.
    const UnixFileMode executable = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute
        | UnixFileMode.GroupRead | UnixFileMode.GroupExecute | UnixFileMode.OtherRead | UnixFileMode.OtherExecute;
    // Setting a Unix mode throws on Windows. Elsewhere it has to happen before packing, since the
    // tar entries record the modes found on disk.
    if (!OperatingSystem.IsWindows())
    {
        File.SetUnixFileMode(install, executable);
        File.SetUnixFileMode(Path.Combine(stage, "PilePick"), executable);
    }
}

static void Publish(string repo, string rid, string output)
{
    var start = new ProcessStartInfo("dotnet")
    {
        WorkingDirectory = repo,
        ArgumentList =
        {
            "publish", Path.Combine("src", "App", "App.csproj"), "-c", "Release", "-r", rid,
            "--self-contained", "true", "-p:PublishReadyToRun=true", "-p:DebugType=none", "-o", output, "--nologo",
        },
    };
    // Output is not redirected, so the publish messages go straight to this console and no pipe
    // can fill up and block the wait.
    using var process = Process.Start(start) ?? throw new InvalidOperationException("dotnet did not start");
    process.WaitForExit();
    if (process.ExitCode != 0)
        throw new InvalidOperationException($"dotnet publish for {rid} failed ({process.ExitCode})");
}

// The archives hold one top folder, so unpacking never scatters files.
static string TarGz(string stage, string archive)
{
    // Leaving the block closes the gzip stream before the file, which writes the last compressed
    // bytes, so the caller reads the finished size.
    using (var file = File.Create(archive))
    using (var gzip = new GZipStream(file, CompressionLevel.SmallestSize))
        TarFile.CreateFromDirectory(stage, gzip, includeBaseDirectory: true);
    return archive;
}

static string Zip(string stage, string archive)
{
    // Creating a zip throws if the file exists, whereas deleting a missing file does nothing.
    File.Delete(archive);
    ZipFile.CreateFromDirectory(stage, archive, CompressionLevel.SmallestSize, includeBaseDirectory: true);
    return archive;
}

static string ReadVersion(string repo)
{
    var props = XDocument.Load(Path.Combine(repo, "Directory.Build.props"));
    return props.Descendants("Version").FirstOrDefault()?.Value
        ?? throw new InvalidOperationException("Directory.Build.props names no <Version>");
}

static string FindRepositoryRoot()
{
    // Climbs from the current directory, not the script's own folder, until a folder holds the
    // solution file; above the drive root the parent is null and the loop ends.
    for (var dir = new DirectoryInfo(Environment.CurrentDirectory); dir != null; dir = dir.Parent)
    {
        if (File.Exists(Path.Combine(dir.FullName, "PilePick.sln")))
            return dir.FullName;
    }
    throw new InvalidOperationException("Run this from inside the PilePick repository.");
}
