using Millhaven.Content;
using Millhaven.Desktop;
using Millhaven.Game;

#if DEBUG
const bool IsDevelopmentBuild = true;
#else
const bool IsDevelopmentBuild = false;
#endif

var folder = DataFolder.Locate();
using var folderLock = FolderLock.TryTake(folder);
if (folderLock is null)
{
    Console.Error.WriteLine("Millhaven is already running.");
    return 1;
}

// Before the first thread starts, so that every thread finds the C library's heap set up as the window wants it.
NativeHeap.Configure();
Rehearsal.Begin();
using var stop = new StopSignals();
using var window = GameWindow.Open(keepsMonitorPace: true, fitsScreen: true);
window.SetIcon(Icons.Mill.Texture);

using var engine = new GameEngine(seed: Random.Shared.Next()) { IsDevelopmentBuild = IsDevelopmentBuild };
DataFolder.KeepLog(engine.Log, folder);
using var store = new SqliteStore(folder, engine.Log);
engine.Store = store;
OutsideServices.Current.WriteTo(folder, engine.Log);
engine.Display.RefreshRate = window.RefreshRate;
window.Fit(engine.Display);

Startup.Launch(engine);
using var loop = new MainLoop(engine, window);
while (!window.IsCloseRequested && !stop.IsRaised)
    loop.RunFrame();

engine.Quit();
return 0;
