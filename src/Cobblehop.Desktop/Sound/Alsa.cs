using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Cobblehop.Desktop;

static unsafe class Alsa
{
    /// <summary>Linux's sound library fills standard error while it looks for a card in vain.</summary>
    public static void Hush()
    {
        // Never freed, or the library would forget the handler.
        if (NativeLibrary.TryLoad("libasound.so.2", out nint library)
            && NativeLibrary.TryGetExport(library, "snd_lib_error_set_handler", out nint setHandler))
        {
            ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<void>, int>)setHandler)(&Ignore);
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Ignore() { }
}
