/*
 * Declares an empty static class without members or state.
 */
namespace Ironlark.Protocol;

internal static class Placeholder;
