using System.Globalization;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Mindvault.Platform.Raylib;

/// <summary>
/// Counts left-button presses and releases one event at a time, as GLFW reports them. Raylib
/// only compares the button before and after an event poll, so a press and its release within
/// one poll (a touchpad tap, a quick click while the idle window sleeps) leave no edge at all.
/// The bundled libraylib links GLFW in without exporting it, but keeps its full symbol table,
/// which gives the address of GLFW's callback setter. Raylib's own callback is still called after
/// ours, so its button state and gestures go on as before. Whatever step fails, the hook stays
/// out and the window reads Raylib's edges instead.
/// </summary>
internal static unsafe class MouseButtonHook
{
    private const int LeftButton = 0, Release = 0, Press = 1;
    private const string SetCallbackName = "glfwSetMouseButtonCallback";
    private const string SetRefreshCallbackName = "glfwSetWindowRefreshCallback";
    private const string SetKeyCallbackName = "glfwSetKeyCallback";
    private const string CurrentContextName = "glfwGetCurrentContext";
    private const string WindowHandleName = "GetWindowHandle";
    private const string InitName = "glfwInit", InitHintName = "glfwInitHint";
    /// <summary>Looked for too, but not needed for the hook.</summary>
    private const string X11DisplayName = "glfwGetX11Display", CursorPosName = "glfwGetCursorPos";
    // A second export, to prove the file read is the image loaded.
    private const string CheckName = "InitWindow";

    public const string NotGlfwWindow = "the window handle is not GLFW's window";

    private static delegate* unmanaged[Cdecl]<nint, int, int, int, void> raylibCallback;
    private static int presses, releases;

    /// <summary>The hook sits on the open window: take the edges from here, not from Raylib.</summary>
    public static bool Installed { get; private set; }

    /// <summary>GLFW's functions found in the loaded libraylib, or why they were not.</summary>
    public sealed record Located(nint GetWindow, nint CurrentContext, nint SetCallback, nint SetRefreshCallback, nint Init, nint InitHint, string? Problem,
        nint GetX11Display = 0)
    {
        /// <summary>GLFW's key callback setter, for the key modifier hook.</summary>
        public nint SetKeyCallback { get; init; }

        /// <summary>GLFW's question for where the pointer stands now; 0 when not found.</summary>
        public nint GetCursorPos { get; init; }

        /// <summary>GLFW's window, once Raylib's handle and GLFW's current window agree; else 0.</summary>
        public nint Window()
        {
            if (Problem != null) return 0;
            nint window = ((delegate* unmanaged[Cdecl]<nint>)GetWindow)();
            return window != 0 && window == ((delegate* unmanaged[Cdecl]<nint>)CurrentContext)() ? window : 0;
        }
    }

    /// <summary>Finds GLFW's functions; needs no window, so it runs while the window opens.</summary>
    public static Task<Located> LocateAsync() => Task.Run(Locate);

    /// <summary>Call once the window is open; logs one line when the hook cannot be placed.</summary>
    public static void Install(Task<Located> located)
    {
        Installed = false;
        presses = releases = 0;
        if (Attach(located.Result) is { } problem) Log.Warning($"very quick mouse clicks may be missed: {problem}");
    }

    /// <summary>Whether the left button went down and up since the last call.</summary>
    public static (bool Pressed, bool Released) TakeEdges()
    {
        var edges = (presses > 0, releases > 0);
        presses = releases = 0;
        return edges;
    }

    private static Located Locate()
    {
        static Located Failed(string problem) => new(0, 0, 0, 0, 0, 0, problem);
        if (!NativeLibrary.TryLoad("raylib", typeof(Raylib_cs.Raylib).Assembly, null, out var library))
            return Failed("libraylib is not loaded");
        if (!NativeLibrary.TryGetExport(library, WindowHandleName, out var windowHandle)
            || !NativeLibrary.TryGetExport(library, CheckName, out var check))
            return Failed("libraylib lacks its usual exports");
        var path = MappedFileAt(windowHandle);
        if (path == null) return Failed("the file of libraylib was not found");

        string[] wanted = [WindowHandleName, CheckName, SetCallbackName, CurrentContextName, SetRefreshCallbackName, InitName, InitHintName, SetKeyCallbackName];
        var symbols = ElfSymbols.Find(path, [.. wanted, X11DisplayName, CursorPosName]);
        if (wanted.Any(name => !symbols.ContainsKey(name))) return Failed($"{path} has no full symbol table");
        nint imageBase = windowHandle - (nint)symbols[WindowHandleName];
        if (imageBase + (nint)symbols[CheckName] != check) return Failed($"{path} does not match the loaded library");
        return new Located(windowHandle, imageBase + (nint)symbols[CurrentContextName], imageBase + (nint)symbols[SetCallbackName],
            imageBase + (nint)symbols[SetRefreshCallbackName], imageBase + (nint)symbols[InitName], imageBase + (nint)symbols[InitHintName], null,
            symbols.TryGetValue(X11DisplayName, out var display) ? imageBase + (nint)display : 0)
        {
            SetKeyCallback = imageBase + (nint)symbols[SetKeyCallbackName],
            GetCursorPos = symbols.TryGetValue(CursorPosName, out var cursor) ? imageBase + (nint)cursor : 0,
        };
    }

    /// <returns>Null once installed, else why not.</returns>
    private static string? Attach(Located located)
    {
        if (located.Problem != null) return located.Problem;
        var setCallback = (delegate* unmanaged[Cdecl]<nint, nint, nint>)located.SetCallback;
        // Raylib's handle and GLFW's current window must agree before GLFW is handed the pointer.
        nint window = located.Window();
        if (window == 0) return NotGlfwWindow;

        nint previous = setCallback(window, (nint)(delegate* unmanaged[Cdecl]<nint, int, int, int, void>)&OnMouseButton);
        if (previous == 0)
        {
            setCallback(window, 0);
            return "Raylib has no mouse button callback to follow";
        }
        raylibCallback = (delegate* unmanaged[Cdecl]<nint, int, int, int, void>)previous;
        Installed = true;
        return null;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnMouseButton(nint window, int button, int action, int mods)
    {
        if (button == LeftButton)
        {
            if (action == Press) presses++;
            else if (action == Release) releases++;
        }
        raylibCallback(window, button, action, mods);
    }

    /// <summary>The file mapped at this address of the process, from /proc/self/maps.</summary>
    private static string? MappedFileAt(nint address)
    {
        try
        {
            foreach (var line in File.ReadLines("/proc/self/maps"))
            {
                // start-end perms offset dev inode path (the path may hold spaces)
                var fields = line.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries);
                if (fields.Length < 6) continue;
                var range = fields[0].Split('-');
                if (range.Length != 2
                    || !ulong.TryParse(range[0], NumberStyles.HexNumber, null, out var start)
                    || !ulong.TryParse(range[1], NumberStyles.HexNumber, null, out var end)) continue;
                if ((ulong)address >= start && (ulong)address < end) return fields[5].StartsWith('/') ? fields[5] : null;
            }
        }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
        return null;
    }
}
