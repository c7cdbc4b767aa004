/*
 * Asks a window to close by sending it an X11 client message through libX11. AskToClose opens its
 * own connection to the display, looks up two atoms on it, fills in the message, sends it and
 * closes the connection again, even when an assertion fails. The declarations and CloseMessage
 * must keep to the C signatures and field order, as nothing checks them at run time.
 */
using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;

namespace Harklet.Desktop.Tests;

/// <summary>What a window manager does when the user clicks a window's close button: it asks the window to close.</summary>
internal static class WindowManager
{
    private const string X11 = "libX11.so.6";
    private const int ClientMessage = 33;

    public static void AskToClose(string window)
    {
        var display = XOpenDisplay(0);
        Assert.NotEqual(0, display);
        try
        {
            var message = new CloseMessage
            {
                Type = ClientMessage,
                Window = nint.Parse(window, CultureInfo.InvariantCulture),
                MessageType = Atom(display, "WM_PROTOCOLS"),
                Format = 32,
                Protocol = Atom(display, "WM_DELETE_WINDOW"),
            };
            // With an event mask of 0, X delivers the event to the client that created the window.
            Assert.NotEqual(0, XSendEvent(display, message.Window, propagate: 0, eventMask: 0, ref message));
            _ = XFlush(display);
        }
        finally
        {
            _ = XCloseDisplay(display);
        }
    }

    /// <summary>
    /// Xlib reads a C string, so the closing zero is added by hand.
    /// </summary>
    private static nint Atom(nint display, string name) => XInternAtom(display, Encoding.ASCII.GetBytes(name + '\0'), 0);

    [DllImport(X11)]
    private static extern nint XOpenDisplay(nint name);

    [DllImport(X11)]
    private static extern nint XInternAtom(nint display, byte[] name, int onlyIfExists);

    [DllImport(X11)]
    private static extern int XSendEvent(nint display, nint window, int propagate, nint eventMask, ref CloseMessage message);

    [DllImport(X11)]
    private static extern int XFlush(nint display);

    [DllImport(X11)]
    private static extern int XCloseDisplay(nint display);

    // An XClientMessageEvent, in the room of a whole XEvent.
    [StructLayout(LayoutKind.Sequential, Size = 192)]
    private struct CloseMessage
    {
        public int Type;
        public nuint Serial;
        public int SendEvent;
        public nint Display;
        public nint Window;
        public nint MessageType;
        public int Format;
        public nint Protocol;
        public nint Time;
    }
}
