/*
 * Declares an empty static class in the Runtime namespace.
 */
namespace Runtime;

internal static class Placeholder
{
}
