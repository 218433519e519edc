using Microsoft.CodeAnalysis;

namespace Ironlark.Generators;

/// <summary>The rules that the project's analyzers and generators hold the build to: each one fails it.</summary>
internal static class BuildRule
{
    public static DiagnosticDescriptor Error(string id, string title, string message, string category) =>
        new(id, title, message, category, DiagnosticSeverity.Error, isEnabledByDefault: true);
}
