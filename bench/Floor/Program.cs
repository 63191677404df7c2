using System.Diagnostics;
using System.Numerics;
using System.Text.Json;
using Floor;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

// The field's scene drawn by the bare library, unpaced, pass for pass as the game draws it: the ground, 30 walking
// animals, whatever of the stage's plants and rocks stands in the view, sky, shadows, dust and the hunting interface's
// furniture; with --lobby the lobby's: the same ground from behind the archer, three deer, and the hub's furniture
// gathered as the game gathers it (--spawn x,y,z: the spawn point of the preset the game drew, the first preset's
// otherwise); with --hunt the scripted hunt's: the zoomed-out view at the start point, the herd about the spawn areas,
// the archer by its own camera, no interface. Its frame time is the floor the game's frame is held against (bench/README.md),
// and it prints what it drew in the game's terms.
string? assets = null;
string? output = null;
string? shot = null;
int frames = 600;
bool lobby = args.Contains("--lobby");
bool hunt = args.Contains("--hunt");
Vector3? spawnPoint = null;
args = args.Where(arg => arg is not "--lobby" and not "--hunt").ToArray();
for (int i = 0; i + 1 < args.Length; i += 2)
{
    switch (args[i])
    {
        case "--assets": assets = args[i + 1]; break;
        case "--out": output = args[i + 1]; break;
        case "--shot": shot = args[i + 1]; break;
        case "--spawn": spawnPoint = ParsePoint(args[i + 1]); break;
        case "--frames": frames = int.Parse(args[i + 1], System.Globalization.CultureInfo.InvariantCulture); break;
        default: throw new ArgumentException("unknown option " + args[i]);
    }
}

assets ??= FindAssets();
const string Map = "map_boreal_forest";
using JsonDocument sceneFile = JsonDocument.Parse(File.ReadAllBytes(Path.Combine(assets, "grounds", Map, Map + ".scene.json")));
using JsonDocument presetFile = JsonDocument.Parse(File.ReadAllBytes(Path.Combine(assets, "grounds", Map + "preset", Map + "Preset1.preset.json")));
Ground ground = Ground.Read(Path.Combine(assets, "grounds", Map, "heights.heights"), Placements.GroundOrigin(sceneFile));
// The field test shoots from the start point, grounded; the hunt's archer waits at the start point as the preset has
// it; the lobby stands the archer, and anchors its camera, at the spawn point.
Vector3 start = lobby ? spawnPoint ?? Placements.Point(presetFile, "SpawnPoint") : Placements.Point(presetFile, "StartPoint");
if (!lobby && !hunt)
    start.Y = ground.HeightAt(start.X, start.Z);

RL.SetTraceLogLevel(TraceLogLevel.Warning);
RL.SetConfigFlags(ConfigFlags.ResizableWindow);
RL.InitWindow(1280, 720, "floor");
Scene scene = lobby ? Scene.Lobby(assets, ground, start, Placements.Read(sceneFile))
    : hunt ? Scene.Hunt(assets, ground, start, Placements.Read(sceneFile), Placements.Spawns(presetFile))
    : Scene.Field(assets, ground, start, Placements.Read(sceneFile));
IDisposable hudOwner;
Action drawHud;
Func<int> hudBatches;
if (lobby)
{
    var hub = new LobbyHud(assets);
    (hudOwner, drawHud, hudBatches) = (hub, hub.Draw, () => hub.Batches);
}
else if (hunt)
{
    // The scripted hunt is played without the hunting screen.
    (hudOwner, drawHud, hudBatches) = (new Nothing(), () => { }, () => 0);
}
else
{
    var hud = new Hud(Path.Combine(assets, "builtin", "fonts", "NotoSans-Regular.ttf"));
    (hudOwner, drawHud, hudBatches) = (hud, hud.Draw, () => hud.Batches);
}

const int WarmUp = 60;
var times = new double[frames];
(int meshes, int triangles, int uiDraws) = (0, 0, 0);
for (int frame = -WarmUp; frame < frames; frame++)
{
    long before = Stopwatch.GetTimestamp();
    scene.Advance(1f / 60);
    RL.BeginDrawing();
    scene.Draw();
    drawHud();
    RL.EndDrawing();
    if (frame >= 0)
    {
        times[frame] = Stopwatch.GetElapsedTime(before).TotalMilliseconds;
        (meshes, triangles, uiDraws) = (Math.Max(meshes, scene.MeshDraws), Math.Max(triangles, scene.Triangles), Math.Max(uiDraws, hudBatches()));
    }
}

// The fragments the driver rasterised for one more frame's drawing: the per-pixel load, counted, so a busy machine
// does not blur it (the software rasteriser counts them before its depth test, so draw order does not show in it).
FragmentCount? shaded = FragmentCount.Open();
ulong fragments = 0;
if (shaded is not null)
{
    RL.BeginDrawing();
    Rlgl.DrawRenderBatchActive();
    shaded.Begin();
    scene.Draw();
    drawHud();
    Rlgl.DrawRenderBatchActive();
    fragments = shaded.End();
    RL.EndDrawing();
}

if (shot is not null)
{
    RL.BeginDrawing();
    scene.Draw();
    drawHud();
    Rlgl.DrawRenderBatchActive();
    Image image = RL.LoadImageFromScreen();
    RL.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8);
    RL.ExportImage(image, shot);
    RL.UnloadImage(image);
    RL.EndDrawing();
}

Array.Sort(times);
string line = Placements.Format(
    $"reference {(lobby ? "lobby" : hunt ? "hunt" : "field")} 1280x720, {scene.AnimalCount} animals: median {times[frames / 2]:0.00} ms, p95 {times[Math.Min(frames - 1, frames * 95 / 100)]:0.00} ms, worst {times[^1]:0.00} ms a frame over {frames} frames; up to {meshes} mesh draws and {triangles} triangles a frame, the interface in {uiDraws} draws; last frame: {scene.MeshDraws} mesh draws ({scene.InstancedDraws} instanced), {scene.Triangles} triangles, sky {scene.Passes.Sky}, {scene.Passes.Shadows} shadows, {scene.Passes.Particles} particles, 0 trail segments, interface {hudBatches()} draws; copies: {scene.Copies}; {fragments} fragments");
Console.WriteLine(line);
if (output is not null)
    File.WriteAllText(output, line + "\n");
hudOwner.Dispose();
scene.Dispose();
RL.CloseWindow();

static Vector3 ParsePoint(string text)
{
    float[] parts = text.Split(',').Select(part => float.Parse(part, System.Globalization.CultureInfo.InvariantCulture)).ToArray();
    return parts.Length == 3 ? new Vector3(parts[0], parts[1], parts[2]) : throw new ArgumentException("--spawn takes x,y,z, not " + text);
}

static string FindAssets()
{
    for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
    {
        string candidate = Path.Combine(folder.FullName, "assets");
        if (Directory.Exists(Path.Combine(candidate, "grounds")))
            return candidate;
    }

    throw new DirectoryNotFoundException("no assets folder above " + AppContext.BaseDirectory + "; pass --assets");
}

internal sealed class Nothing : IDisposable
{
    public void Dispose()
    {
    }
}
