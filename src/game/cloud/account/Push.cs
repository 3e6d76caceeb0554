namespace Zelvo;

internal static class Push
{
    public static void SubscribeLang(int attempt) { }
}
