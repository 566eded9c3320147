using System.Runtime.InteropServices;

namespace Engine.Desktop;

/// <summary>The window library's own SDL2, reached for the few calls MonoGame does not pass on.</summary>
internal static class SdlLibrary
{
    private static readonly string[] LibraryNames = { "libSDL2-2.0.so.0", "SDL2.dll", "libSDL2-2.0.0.dylib", "libSDL2.dylib", "libSDL2.so" };

    /// <summary>Loads (or finds already loaded) the SDL2 that MonoGame ships; false when none can be loaded.</summary>
    public static bool TryLoad(out IntPtr sdl)
    {
        var assembly = typeof(Microsoft.Xna.Framework.Game).Assembly;
        foreach (var name in LibraryNames)
            if (NativeLibrary.TryLoad(name, assembly, DllImportSearchPath.SafeDirectories | DllImportSearchPath.AssemblyDirectory, out sdl)) return true;
        var rid = RuntimeInformation.RuntimeIdentifier;
        foreach (var name in LibraryNames)
        {
            var path = Path.Combine(AppContext.BaseDirectory, "runtimes", rid, "native", name);
            if (File.Exists(path) && NativeLibrary.TryLoad(path, out sdl)) return true;
        }
        sdl = IntPtr.Zero;
        return false;
    }
}
