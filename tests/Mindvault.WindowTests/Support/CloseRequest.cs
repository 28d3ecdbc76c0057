/*
 * Builds an X11 close message byte by byte and sends it to one window through libX11. Send opens
 * its own connection to the display, looks up the two atoms, fills the event, sends and flushes
 * it, and closes the connection even when a step throws. It does not wait for the window to react;
 * the caller has to watch for that.
 */
using System.Runtime.InteropServices;

namespace Mindvault.WindowTests;

/// <summary>
/// What a window manager sends when the player clicks a window's close button: a WM_PROTOCOLS
/// client message carrying WM_DELETE_WINDOW. Xvfb has no window manager, so the test sends it.
/// </summary>
public static partial class CloseRequest
{
    /// <summary>
    /// Xlib's XEvent union is 24 longs, 192 bytes on 64-bit. The buffer has the full size because
    /// Xlib may read past the smaller client message.
    /// </summary>
    private const int ClientMessage = 33, EventSize = 192;

    public static void Send(string windowId)
    {
        // A null name makes Xlib use the DISPLAY variable.
        var display = XOpenDisplay(null);
        if (display == IntPtr.Zero) throw new InvalidOperationException("cannot open the X display");
        try
        {
            // The id must be decimal, as xdotool prints it; a form like 0x1a throws here.
            var window = (IntPtr)long.Parse(windowId);
            var protocols = XInternAtom(display, "WM_PROTOCOLS", 0);
            var delete = XInternAtom(display, "WM_DELETE_WINDOW", 0);
            // XClientMessageEvent on 64-bit: type, serial, send_event, display, window, message_type, format, data.l[5].
            var message = new byte[EventSize];
            // Each int before a long is padded to eight bytes, hence the offsets 0, 16, 24 and so
            // on. Bytes not written stay zero.
            BitConverter.TryWriteBytes(message.AsSpan(0), ClientMessage);
            BitConverter.TryWriteBytes(message.AsSpan(16), 1);
            BitConverter.TryWriteBytes(message.AsSpan(24), (long)display);
            BitConverter.TryWriteBytes(message.AsSpan(32), (long)window);
            BitConverter.TryWriteBytes(message.AsSpan(40), (long)protocols);
            BitConverter.TryWriteBytes(message.AsSpan(48), 32);
            BitConverter.TryWriteBytes(message.AsSpan(56), (long)delete);
            // With an empty event mask the server delivers the event to the client that created
            // the window.
            if (XSendEvent(display, window, 0, 0, message) == 0) throw new InvalidOperationException("the close request was not sent");
            XFlush(display);
        }
        finally
        {
            XCloseDisplay(display);
        }
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XOpenDisplay(string? name);

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XInternAtom(IntPtr display, string name, int onlyIfExists);

    [LibraryImport("libX11.so.6")]
    private static partial int XSendEvent(IntPtr display, IntPtr window, int propagate, long eventMask, [In] byte[] message);

    [LibraryImport("libX11.so.6")]
    private static partial int XFlush(IntPtr display);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);
}
