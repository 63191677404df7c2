/// <summary>
/// Holds no members and, being static, cannot be instantiated.
/// </summary>
internal static class GamePlaceholder
{
}
