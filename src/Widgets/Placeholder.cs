/*
 * Declares an empty static class with neither state nor behaviour.
 */
namespace Ironlark.Widgets;

internal static class Placeholder;
