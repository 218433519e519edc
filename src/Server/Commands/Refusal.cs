using System.Diagnostics.CodeAnalysis;

namespace Ironlark.Server;

/// <summary>Ends a command with a result code. Whatever the command had changed is rolled back.</summary>
internal sealed class Refusal(Code code) : Exception(code.ToString())
{
    public Code Code => code;

    public static void Require([DoesNotReturnIf(false)] bool condition, Code otherwise)
    {
        if (!condition)
            throw new Refusal(otherwise);
    }
}
