/*
 * Holds one empty static class, with no members or state.
 */
namespace Ironlark.Client;

internal static class Placeholder;
