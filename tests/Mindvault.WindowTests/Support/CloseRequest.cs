using System.Runtime.InteropServices;

namespace Mindvault.WindowTests;

/// <summary>
/// What a window manager sends when the player clicks a window's close button: a WM_PROTOCOLS
/// client message carrying WM_DELETE_WINDOW. Xvfb has no window manager, so the test sends it,
/// on the current test's X server.
/// </summary>
public static partial class CloseRequest
{
    private const int ClientMessage = 33, EventSize = 192;
    private static readonly Lock Opening = new();

    public static void Send(string windowId)
    {
        var display = Open(XServer.Current ?? throw new InvalidOperationException("no X server of the test's own"));
        if (display == IntPtr.Zero) throw new InvalidOperationException("cannot open the X display");
        try
        {
            var window = (IntPtr)long.Parse(windowId);
            var protocols = XInternAtom(display, "WM_PROTOCOLS", 0);
            var delete = XInternAtom(display, "WM_DELETE_WINDOW", 0);
            // XClientMessageEvent on 64-bit: type, serial, send_event, display, window, message_type, format, data.l[5].
            var message = new byte[EventSize];
            BitConverter.TryWriteBytes(message.AsSpan(0), ClientMessage);
            BitConverter.TryWriteBytes(message.AsSpan(16), 1);
            BitConverter.TryWriteBytes(message.AsSpan(24), (long)display);
            BitConverter.TryWriteBytes(message.AsSpan(32), (long)window);
            BitConverter.TryWriteBytes(message.AsSpan(40), (long)protocols);
            BitConverter.TryWriteBytes(message.AsSpan(48), 32);
            BitConverter.TryWriteBytes(message.AsSpan(56), (long)delete);
            if (XSendEvent(display, window, 0, 0, message) == 0) throw new InvalidOperationException("the close request was not sent");
            XFlush(display);
        }
        finally
        {
            XCloseDisplay(display);
        }
    }

    /// <summary>
    /// The cookie is handed to the library for this one connection: XAUTHORITY names a file for the
    /// whole process, and the tests of other classes talk to other servers at the same time.
    /// </summary>
    private static IntPtr Open(XServer server)
    {
        var kind = System.Text.Encoding.ASCII.GetBytes(XServer.CookieKind);
        lock (Opening)
        {
            XSetAuthorization(kind, kind.Length, server.Cookie!, server.Cookie!.Length);
            try { return XOpenDisplay(server.Name); }
            finally { XSetAuthorization(null, 0, null, 0); }
        }
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XOpenDisplay(string? name);

    [LibraryImport("libX11.so.6")]
    private static partial void XSetAuthorization(byte[]? name, int nameLength, byte[]? data, int dataLength);

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XInternAtom(IntPtr display, string name, int onlyIfExists);

    [LibraryImport("libX11.so.6")]
    private static partial int XSendEvent(IntPtr display, IntPtr window, int propagate, long eventMask, [In] byte[] message);

    [LibraryImport("libX11.so.6")]
    private static partial int XFlush(IntPtr display);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);
}
