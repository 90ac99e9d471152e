using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace LunarCouturier.Desktop;

/// <summary>
/// Lets a linked program go of the shaders that it was linked from. The 2D library deletes its shaders once a program
/// is linked, but a shader that is still attached to a program lives on with it, and the driver then keeps each
/// shader's source and compiled form for as long as the program lives, though a linked program never reads them again.
/// </summary>
static unsafe class ShaderRelease
{
    const int MostShaders = 8;

    static delegate* unmanaged<uint, void> link;
    static delegate* unmanaged<uint, int, int*, uint*, void> attached;
    static delegate* unmanaged<uint, uint, void> detach;

    /// <summary>The address to give the library for <paramref name="name"/>, given the GL's own addresses.</summary>
    public static nint Address(string name, Func<string, nint> lookUp)
    {
        var address = lookUp(name);
        if (name != "glLinkProgram" || address == 0)
            return address;
        var (attachedAt, detachAt) = (lookUp("glGetAttachedShaders"), lookUp("glDetachShader"));
        if (attachedAt == 0 || detachAt == 0)
            return address;
        link = (delegate* unmanaged<uint, void>)address;
        attached = (delegate* unmanaged<uint, int, int*, uint*, void>)attachedAt;
        detach = (delegate* unmanaged<uint, uint, void>)detachAt;
        return (nint)(delegate* unmanaged[Cdecl]<uint, void>)&LinkAndDetach;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void LinkAndDetach(uint program)
    {
        link(program);
        var shaders = stackalloc uint[MostShaders];
        var count = 0;
        attached(program, MostShaders, &count, shaders);
        for (var i = 0; i < count; i++)
            detach(program, shaders[i]);
    }
}
