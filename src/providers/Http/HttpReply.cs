namespace Tarvo.Providers.Http;

/// <summary>The outcome of one request: the reply's text, or why there is none.</summary>
public readonly record struct HttpReply(bool Ok, int Status, string Text, string Error)
{
    public static HttpReply Success(int status, string text) => new(true, status, text, "");

    public static HttpReply Failure(string error, int status = 0) => new(false, status, "", error);
}
