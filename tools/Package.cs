/*
 * Builds each requested target in its own folder under dist/stage, packs that folder into an
 * archive in dist, and at the end deletes dist/stage and rewrites the checksum list. The version
 * from Directory.Build.props names the archives and must match the metainfo before any target is
 * built. Within a target the order matters: publishing fills the folder, native libraries then
 * move to lib/, and the notices are written from the publish's dependency list and from what lies
 * in lib/. Helpers report failure by throwing, which ends the run, while an unknown target name
 * returns exit code 2.
 */
#:project ../src/App/App.csproj
#:property PublishAot=false
// Makes the release archives a player unpacks and runs, without .NET installed:
//   dist/pilepick-<version>-linux-x64.tar.gz   dist/pilepick-<version>-win-x64.zip   dist/SHA256SUMS
// Each holds one folder: the game as a single trimmed executable with the runtime inside, its
// assets, raylib in lib/, the game's licence, the third-party notices and a short player README;
// the Linux one also a desktop entry, AppStream metainfo, the icon in the usual sizes (share/)
// and a menu install script. The Windows executable carries the icon and version information.
// Run from anywhere inside the repository:  dotnet run tools/Package.cs [-- linux-x64|win-x64 ...]
using System.Diagnostics;
using System.Formats.Tar;
using System.IO.Compression;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using System.Xml.Linq;
using Engine.Rendering;
using PilePick.App;

string root = FindRepositoryRoot();
string version = ReadVersion(root);
string dist = Path.Combine(root, "dist");
// Targets named on the command line replace the default pair, so passing only win-x64 builds no
// Linux archive.
string[] runtimes = args.Length > 0 ? args : ["linux-x64", "win-x64"];
// Shared by AddDesktopFiles and Ico, which is why those two are not static. An icon file entry can
// state no size above 256.
int[] iconSizes = [16, 24, 32, 48, 64, 128, 256];
const string AppId = "io.itch.pilepick";
// Mode 0755: the owner may write, everybody may read and run.
const UnixFileMode Executable = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute
    | UnixFileMode.GroupRead | UnixFileMode.GroupExecute | UnixFileMode.OtherRead | UnixFileMode.OtherExecute;

CheckMetainfoRelease(root, version);
foreach (string rid in runtimes)
{
    // Later steps only ask whether the name starts with "win" and treat the rest as Linux, so
    // other names have to stop here.
    if (rid is not ("linux-x64" or "win-x64"))
    {
        Console.Error.WriteLine($"Unknown target {rid}: linux-x64 or win-x64.");
        return 2;
    }
    bool windows = rid.StartsWith("win", StringComparison.Ordinal);
    string name = $"pilepick-{version}-{rid}";
    string stage = Path.Combine(dist, "stage", name);
    // What an interrupted run left behind would be packed too, and MoveNativeLibraries would throw
    // on a library already present in lib/.
    if (Directory.Exists(stage))
        Directory.Delete(stage, recursive: true);
    string? icon = null;
    if (windows)
    {
        // The icon lies beside the target's folder, not in it, so it is embedded in the executable
        // but not packed as a loose file. Its parent may not exist yet, hence the CreateDirectory.
        icon = Path.Combine(Directory.CreateDirectory(Path.Combine(dist, "stage")).FullName, "pilepick.ico");
        File.WriteAllBytes(icon, Ico(iconSizes));
    }
    Publish(root, rid, stage, icon);
    MoveNativeLibraries(stage);
    File.Copy(Path.Combine(root, "LICENSE"), Path.Combine(stage, "LICENSE.txt"), overwrite: true);
    // Needs both steps above: Publish produces the dependency list it reads, and
    // MoveNativeLibraries decides which files it lists as lib/.
    File.WriteAllText(Path.Combine(stage, "THIRD-PARTY-NOTICES.txt"), Notices(root, rid, stage));
    File.Copy(Path.Combine(root, "tools", "player", "README.txt"), Path.Combine(stage, "README.txt"), overwrite: true);
    if (!windows)
        AddDesktopFiles(root, stage);
    string archive = windows
        ? Zip(stage, Path.Combine(dist, name + ".zip"))
        : TarGz(stage, Path.Combine(dist, name + ".tar.gz"));
    Console.WriteLine($"{archive} ({new FileInfo(archive).Length / 1048576.0:0.0} MiB)");
}
Directory.Delete(Path.Combine(dist, "stage"), recursive: true);
WriteChecksums(dist, version);
return 0;

// Runs after Publish, because it also sets the mode of the published PilePick executable.
void AddDesktopFiles(string repo, string stage)
{
    foreach (int size in iconSizes)
    {
        // Size 48 gives share/icons/hicolor/48x48/apps, the layout in which desktops look up an
        // icon by size.
        string folder = Path.Combine(stage, "share", "icons", "hicolor", $"{size}x{size}", "apps");
        Directory.CreateDirectory(folder);
        var icon = AppIcon.Paint(size);
        File.WriteAllBytes(Path.Combine(folder, "pilepick.png"), PngWriter.Encode(size, size, icon.Rgba));
    }
    string player = Path.Combine(repo, "tools", "player");
    string applications = Directory.CreateDirectory(Path.Combine(stage, "share", "applications")).FullName;
    File.Copy(Path.Combine(player, "pilepick.desktop"), Path.Combine(applications, "pilepick.desktop"), overwrite: true);
    string metainfo = Directory.CreateDirectory(Path.Combine(stage, "share", "metainfo")).FullName;
    File.Copy(Path.Combine(player, AppId + ".metainfo.xml"), Path.Combine(metainfo, AppId + ".metainfo.xml"), overwrite: true);
    string install = Path.Combine(stage, "install.sh");
    File.Copy(Path.Combine(player, "install.sh"), install, overwrite: true);
    // SetUnixFileMode throws on Windows. Elsewhere the modes set here are the ones the tar archive
    // records.
    if (!OperatingSystem.IsWindows())
    {
        File.SetUnixFileMode(install, Executable);
        File.SetUnixFileMode(Path.Combine(stage, "PilePick"), Executable);
    }
}

// Runs dotnet publish as a child process and waits for it. The working directory is the repository
// root, so the relative project path resolves wherever the script was started. Output is not
// redirected: build messages go straight to the console and no pipe can fill up during the wait.
static void Publish(string repo, string rid, string output, string? icon)
{
    var start = new ProcessStartInfo("dotnet")
    {
        WorkingDirectory = repo,
        ArgumentList =
        {
            "publish", Path.Combine("src", "App", "App.csproj"), "-c", "Release", "-r", rid,
            "--self-contained", "true", "-p:PublishReadyToRun=true", "-p:DebugType=none",
            // One executable with the runtime inside, framework trimmed.
            "-p:PublishSingleFile=true", "-p:PublishTrimmed=true",
            "-o", output, "--nologo",
        },
    };
    // Wine cannot map the precompiled assemblies out of an uncompressed Windows bundle. Linux keeps
    // them uncompressed: mapped in place, about 110 ms sooner to the first frame (bench/README.md).
    if (rid.StartsWith("win", StringComparison.Ordinal))
        start.ArgumentList.Add("-p:EnableCompressionInSingleFile=true");
    if (icon is not null)
        start.ArgumentList.Add($"-p:ApplicationIcon={icon}");
    using var process = Process.Start(start) ?? throw new InvalidOperationException("dotnet did not start");
    process.WaitForExit();
    if (process.ExitCode != 0)
        throw new InvalidOperationException($"dotnet publish for {rid} failed ({process.ExitCode})");
}

// Native libraries go to lib/ (the game looks there first), so the top folder holds only what a player opens.
static void MoveNativeLibraries(string stage)
{
    string lib = Directory.CreateDirectory(Path.Combine(stage, "lib")).FullName;
    // GetFiles lists the top folder only and returns a finished array, so moving files inside the
    // loop does not disturb it.
    foreach (string file in Directory.GetFiles(stage))
    {
        string fileName = Path.GetFileName(file);
        // Only a name that ends in .so matches; one with a version suffix, such as libx.so.1,
        // would stay in the top folder.
        if (fileName.EndsWith(".so", StringComparison.Ordinal) || fileName.EndsWith(".dll", StringComparison.OrdinalIgnoreCase))
            File.Move(file, Path.Combine(lib, fileName));
    }
}

// The notices name every file of the build by the package it came from (the publish's own
// dependency list), then give each component's full licence text as its package ships it.
static string Notices(string repo, string rid, string stage)
{
    // Configuration, framework and target in this path must agree with what Publish builds, and
    // the framework appears again in the targets key below. Change them together, or the read or
    // the lookup throws.
    string deps = Path.Combine(repo, "src", "App", "obj", "Release", "net10.0", rid, "PilePick.deps.json");
    using var document = JsonDocument.Parse(File.ReadAllBytes(deps));
    JsonElement target = document.RootElement.GetProperty("targets").GetProperty($".NETCoreApp,Version=v10.0/{rid}");
    JsonElement libraries = document.RootElement.GetProperty("libraries");
    // NuGet's own rule: the environment variable, when set, replaces the default package folder in
    // the user profile.
    string packages = Environment.GetEnvironmentVariable("NUGET_PACKAGES")
        ?? Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".nuget", "packages");
    string player = Path.Combine(repo, "tools", "player");
    // Two maps keyed by component: files holds what ships, texts holds the licence. The game's own
    // projects appear only in files, since their licence is LICENSE.txt.
    var files = new SortedDictionary<string, List<string>>(StringComparer.Ordinal);
    var texts = new Dictionary<string, string>(StringComparer.Ordinal);
    // Each library must match one of the branches below. An unknown package throws, so a new
    // dependency cannot ship without its licence text.
    foreach (JsonProperty library in target.EnumerateObject())
    {
        string[] idVersion = library.Name.Split('/');
        string type = libraries.GetProperty(library.Name).GetProperty("type").GetString() ?? "";
        string component;
        if (type == "project")
            component = "PilePick (the game itself): LICENSE.txt";
        else if (idVersion[0].StartsWith("runtimepack.Microsoft.NETCore.App.Runtime.", StringComparison.Ordinal))
        {
            component = $".NET runtime {idVersion[1]}";
            // The package folder uses lower-case ids without the prefix:
            // runtimepack.Microsoft.NETCore.App.Runtime.linux-x64 is found under
            // microsoft.netcore.app.runtime.linux-x64, then the version.
            string pack = Path.Combine(packages, idVersion[0]["runtimepack.".Length..].ToLowerInvariant(), idVersion[1]);
            texts[component] = Read(pack, "LICENSE.TXT") + "\n\n" + Read(pack, "THIRD-PARTY-NOTICES.TXT");
        }
        else if (idVersion[0] == "Raylib-cs")
        {
            component = $"Raylib-cs {idVersion[1]}";
            texts[component] = Read(Path.Combine(player, "notices"), "raylib-cs.txt");
            texts["raylib 5.5"] = Read(Path.Combine(player, "notices"), "raylib.txt");
        }
        else if (idVersion[0] == "Jitter2")
        {
            component = $"Jitter2 {idVersion[1]}";
            string pack = Path.Combine(packages, "jitter2", idVersion[1]);
            texts[component] = Read(pack, "LICENSE") + "\n\n" + Read(pack, "THIRD-PARTY-NOTICES.txt");
        }
        else
            throw new InvalidOperationException($"{library.Name} ships without a notice: add its licence to tools/Package.cs");
        // Managed assemblies are listed under "runtime", native libraries under "native"; a
        // library may lack either.
        foreach (string kind in (string[])["runtime", "native"])
        {
            if (!library.Value.TryGetProperty(kind, out JsonElement shipped))
                continue;
            foreach (JsonProperty asset in shipped.EnumerateObject())
            {
                string file = Path.GetFileName(asset.Name);
                // raylib's own file is in lib/; everything else is inside the executable.
                string where = File.Exists(Path.Combine(stage, "lib", file)) ? "lib/" + file : file;
                // The Raylib-cs package brings both the C# binding and raylib itself, so its
                // native files go under raylib's heading. The name must equal the key used for
                // raylib's text above.
                string owner = idVersion[0] == "Raylib-cs" && kind == "native" ? "raylib 5.5" : component;
                if (!files.TryGetValue(owner, out var list))
                    files[owner] = list = [];
                list.Add(where);
            }
        }
    }
    string assets = Path.Combine(repo, "assets");
    texts["Fonts and pictures in assets/"] = Read(assets, "LICENSES.md") + "\n\n"
        + Read(Path.Combine(assets, "Fonts"), "OFL.txt") + "\n\n"
        + Read(Path.Combine(assets, "Sprites", "licenses"), "CC-BY-4.0.txt") + "\n\n"
        + Read(Path.Combine(assets, "Sprites", "licenses"), "CC-BY-SA-4.0.txt") + "\n\n"
        + Read(Path.Combine(assets, "Sprites", "licenses"), "MIT-tabler-icons.txt");
    files["Fonts and pictures in assets/"] = ["assets/Fonts/", "assets/Sprites/"];

    var text = new StringBuilder();
    string exe = rid.StartsWith("win", StringComparison.Ordinal) ? "PilePick.exe" : "PilePick";
    text.Append("Third-party notices\n===================\n\n")
        .Append("PilePick is MIT licensed (LICENSE.txt). ").Append(exe).Append(" is a single executable that carries the\n")
        .Append(".NET runtime and the libraries below inside it; raylib is in lib/. Every file, by component:\n\n");
    // The publish precompiles every assembly into one image beside them.
    files["Precompiled code of all the assemblies here, each under its own component's licence"] = ["PilePick.r2r.dll"];
    foreach (var (component, list) in files)
        text.Append(component).Append('\n').Append(string.Join('\n', list.Order(StringComparer.Ordinal).Select(f => "    " + f))).Append("\n\n");
    // Unlike files, texts is an unsorted dictionary, so it is ordered here to give the same
    // sequence on each run.
    foreach (var (component, body) in texts.OrderBy(t => t.Key, StringComparer.Ordinal))
        text.Append(new string('=', 78)).Append('\n').Append(component).Append('\n').Append(new string('=', 78)).Append("\n\n")
            .Append(body.TrimEnd()).Append("\n\n");
    return text.ToString();
}

// A missing file throws, so packaging stops rather than leaving a licence out. Line endings become
// \n whatever the source used.
static string Read(string folder, string file) =>
    File.ReadAllText(Path.Combine(folder, file)).ReplaceLineEndings("\n");

// An icon file of PNG images, one per size (Windows Vista and later read them).
byte[] Ico(int[] sizes)
{
    byte[][] images = [.. sizes.Select(size => PngWriter.Encode(size, size, AppIcon.Paint(size).Rgba))];
    using var buffer = new MemoryStream();
    using var writer = new BinaryWriter(buffer);
    writer.Write((ushort)0);
    writer.Write((ushort)1);
    writer.Write((ushort)sizes.Length);
    // The images follow a 6-byte header and one 16-byte entry per size, so with seven sizes the
    // first starts at 6 + 16 * 7 = 118.
    int offset = 6 + 16 * sizes.Length;
    for (int i = 0; i < sizes.Length; i++)
    {
        // Width and height have one byte each, which cannot hold 256; the format writes that size
        // as 0.
        writer.Write((byte)(sizes[i] >= 256 ? 0 : sizes[i]));
        writer.Write((byte)(sizes[i] >= 256 ? 0 : sizes[i]));
        writer.Write((byte)0);
        writer.Write((byte)0);
        writer.Write((ushort)1);
        writer.Write((ushort)32);
        writer.Write(images[i].Length);
        writer.Write(offset);
        offset += images[i].Length;
    }
    // Same order as the entries, because each entry's offset was summed from the lengths before
    // it.
    foreach (byte[] image in images)
        writer.Write(image);
    writer.Flush();
    return buffer.ToArray();
}

// One line per archive of this version, as sha256sum -c reads it.
static void WriteChecksums(string dist, string version)
{
    // Takes in archives of this version from earlier runs too, so rebuilding one target keeps the
    // other's line.
    var lines = Directory.GetFiles(dist, $"pilepick-{version}-*")
        .Where(f => f.EndsWith(".zip", StringComparison.Ordinal) || f.EndsWith(".tar.gz", StringComparison.Ordinal))
        .Order(StringComparer.Ordinal)
        .Select(f =>
        {
            using var stream = File.OpenRead(f);
            // Lower-case hash, two spaces, then the bare file name, so the check has to run in the
            // folder that holds the archives.
            return $"{Convert.ToHexStringLower(SHA256.HashData(stream))}  {Path.GetFileName(f)}\n";
        });
    File.WriteAllText(Path.Combine(dist, "SHA256SUMS"), string.Concat(lines));
}

// The metainfo's newest release is the one being packed, so software centres show the right version.
static void CheckMetainfoRelease(string repo, string version)
{
    var metainfo = XDocument.Load(Path.Combine(repo, "tools", "player", AppId + ".metainfo.xml"));
    // "Newest" means first in document order; dates are not compared. With no release entry this
    // is null, which differs from the version and throws below.
    string? newest = metainfo.Descendants("release").FirstOrDefault()?.Attribute("version")?.Value;
    if (newest != version)
        throw new InvalidOperationException($"tools/player/{AppId}.metainfo.xml names release {newest ?? "none"} first, not {version}: add a <release> entry");
}

// The archives hold one top folder, so unpacking never scatters files.
static string TarGz(string stage, string archive)
{
    // Both streams are closed before the return: gzip writes its end on dispose, and the caller
    // then reads the archive's length.
    using (var file = File.Create(archive))
    using (var gzip = new GZipStream(file, CompressionLevel.SmallestSize))
        TarFile.CreateFromDirectory(stage, gzip, includeBaseDirectory: true);
    return archive;
}

static string Zip(string stage, string archive)
{
    // CreateFromDirectory throws if the archive exists; Delete does nothing if it does not.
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

// Walks up from the current directory, not from the script's location, until a folder holds
// PilePick.sln. Above the drive's root Parent is null, which ends the loop.
static string FindRepositoryRoot()
{
    for (var dir = new DirectoryInfo(Environment.CurrentDirectory); dir != null; dir = dir.Parent)
    {
        if (File.Exists(Path.Combine(dir.FullName, "PilePick.sln")))
            return dir.FullName;
    }
    throw new InvalidOperationException("Run this from inside the PilePick repository.");
}
