/*
 * Declares a value type without fields, so all its values are equal.
 */
namespace Ironlark.Engine;

public readonly struct Wait;
