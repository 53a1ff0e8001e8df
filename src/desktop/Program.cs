using System.Runtime;
using Quillanor.App;

namespace Quillanor.Desktop;

internal static class Program
{
    private const bool IsDebugBuild =
#if DEBUG
        true;
#else
        false;
#endif

    /// <summary>What the runtime compiled while the game ran last, in the data folder.</summary>
    private const string CompiledCode = "compiled.profile";

    private static int Main(string[] args) => Options.Run(args, Run, Console.Out, Console.Error);

    private static int Run(Options options)
    {
        try
        {
            using var signals = new QuitSignals();
            using var data = DataFolder.Open(options.DataDirectory);
            CompileAheadAsLastTime(data);
            using var log = new LogFile(data.FullPath);
            try
            {
                Play(options, data, log, signals);
                return 0;
            }
            catch (Exception error)
            {
                log.Write(LogLevel.Error, error.ToString());
                throw;
            }
        }
        catch (Exception error)
        {
            Console.Error.WriteLine($"quillanor: {Explain(error)}");
            return 1;
        }
    }

    private static void Play(Options options, DataFolder data, LogFile log, QuitSignals signals)
    {
        NativeHeap.KeepSmall();
        var content = ContentFolder.ReadAhead(Host.ShippedContentFolder);
        using var display = new SdlSession();
        using var window = GameWindow.Open(options.Renderer, data.FullPath, log);
        using var game = new Runtime(new Host
        {
            DataFolder = data.FullPath,
            Log = log,
            Device = new SdlDevice(),
            Seed = Random.Shared.Next(),
            IsDebugBuild = IsDebugBuild,
            WorksAhead = true,
        });
        using var sound = new SoundDevice(AudioMixer.Current);

        QuillanorGame.Launch(game, content.GetAwaiter().GetResult());
        window.SetIcon(Pictures.Get("ui/app_icon"));
        new FrameLoop(game, window, sound, signals).Run();
    }

    /// <summary>
    /// The precompiled libraries leave out what the runtime's collections and queries do with the game's own kinds of
    /// value, so that a screen which first uses some, as the board does, would stop while they are compiled. The runtime
    /// notes in the data folder what it compiled in this session, and compiles that ahead on a spare core at the next.
    /// </summary>
    private static void CompileAheadAsLastTime(DataFolder data)
    {
        ProfileOptimization.SetProfileRoot(data.FullPath);
        ProfileOptimization.StartProfile(CompiledCode);
    }

    private static string Explain(Exception error) => error switch
    {
        StartupException => error.Message,
        ContentException content => $"the game's content is damaged: {content.Problems[0]}",
        _ => $"stopped by an error (see the log in the data folder): {error.GetBaseException().Message.Split('\n')[0]}",
    };
}
