namespace TestServer.Protocol;

/// <summary>A reply the server gives instead of its normal answer, on a test's demand.</summary>
public enum ReplyFault
{
    /// <summary>The status code "100": the client must update.</summary>
    Code100,
    /// <summary>The status code "999": the data is not in the right form.</summary>
    Code999,
    /// <summary>The status code "998": no such cloud method.</summary>
    Code998,
    /// <summary>The status code "800": not within the opening time.</summary>
    Code800,
    /// <summary>The normal reply with a signature that does not match it.</summary>
    WrongSignature,
    /// <summary>The normal reply with its right signature written in capital hex digits.</summary>
    UpperCaseSignature,
    /// <summary>HTTP 200 with an empty body.</summary>
    EmptyBody,
    /// <summary>HTTP 500 whose body is the normal, correctly signed reply.</summary>
    Http500,
}
