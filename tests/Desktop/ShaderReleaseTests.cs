/*
 * Checks the function that ShaderRelease.Address hands out for glLinkProgram, against a made-up
 * driver whose entry points are managed delegates turned into native pointers. The test calls the
 * returned pointer as a graphics library would, and the driver's list of calls shows what reached
 * it and in which order.
 */
using System.Runtime.InteropServices;
using LunarCouturier.Desktop;

namespace LunarCouturier.Tests;

public sealed class ShaderReleaseTests
{
    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    delegate void ProgramCall(uint program);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    delegate void AttachedCall(uint program, int most, nint count, nint shaders);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    delegate void DetachCall(uint program, uint shader);

    /// <summary>A GL of one program, linked from two shaders, that notes what the library asks of it.</summary>
    sealed class Driver
    {
        public readonly List<string> Calls = [];
        public readonly List<uint> Attached = [11, 12];
        /// <summary>
        /// The delegates are kept in fields because a native pointer does not keep its delegate
        /// alive: once collected, a call through the pointer would crash.
        /// </summary>
        readonly ProgramCall link;
        readonly AttachedCall attached;
        readonly DetachCall detach;

        public Driver()
        {
            link = program => Calls.Add($"link {program}");
            // Fills the caller's unmanaged memory: first the count, then the ids four bytes apart.
            // The count is capped at the room the caller gave.
            attached = (program, most, count, shaders) =>
            {
                var given = Math.Min(most, Attached.Count);
                Marshal.WriteInt32(count, given);
                for (var i = 0; i < given; i++)
                    Marshal.WriteInt32(shaders, i * sizeof(uint), (int)Attached[i]);
            };
            detach = (program, shader) =>
            {
                Calls.Add($"detach {program} {shader}");
                Attached.Remove(shader);
            };
        }

        /// <summary>
        /// 42 is only compared and never called, and 0 is the answer for a name that the driver
        /// lacks.
        /// </summary>
        public nint LookUp(string name) =>
            name switch
            {
                "glLinkProgram" => Marshal.GetFunctionPointerForDelegate(link),
                "glGetAttachedShaders" => Marshal.GetFunctionPointerForDelegate(attached),
                "glDetachShader" => Marshal.GetFunctionPointerForDelegate(detach),
                "glDrawArrays" => 42,
                _ => 0,
            };
    }

    [Fact]
    public void A_linked_program_lets_go_of_its_shaders_and_other_calls_go_straight_to_the_driver()
    {
        var driver = new Driver();
        var link = Marshal.GetDelegateForFunctionPointer<ProgramCall>(
            ShaderRelease.Address("glLinkProgram", driver.LookUp)
        );

        link(7);

        // The link has to come first, since a program needs its shaders attached while it is
        // linked.
        Assert.Equal(["link 7", "detach 7 11", "detach 7 12"], driver.Calls);
        Assert.Empty(driver.Attached);
        Assert.Equal(42, ShaderRelease.Address("glDrawArrays", driver.LookUp));
        Assert.Equal(0, ShaderRelease.Address("glBlendBarrier", driver.LookUp));
    }

    [Fact]
    public void A_driver_that_cannot_detach_links_as_it_would_without()
    {
        var driver = new Driver();
        nint Lacking(string name) => name == "glDetachShader" ? 0 : driver.LookUp(name);

        // Without glDetachShader there is nothing to add to a link, so the driver's own pointer
        // must come back, not a wrapper.
        Assert.Equal(driver.LookUp("glLinkProgram"), ShaderRelease.Address("glLinkProgram", Lacking));
    }
}
