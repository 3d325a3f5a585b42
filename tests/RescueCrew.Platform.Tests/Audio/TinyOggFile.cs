/*
 * Supplies a known-good sound as bytes in memory, with the length it must read as, so the reader
 * is also tried on pages laid out by an encoder and not only on pages built by the tests. The
 * sound is held as Base64 text, which Bytes decodes on request; the test writes the result to disk
 * and compares the length read back with LengthSeconds. The text and the length describe the same
 * sound and have to be changed together.
 */
namespace RescueCrew.Platform.Tests.Audio;

/// <summary>
/// A real Ogg Vorbis file, 1.5 s of a 440 Hz tone at 8000 samples a second, made by
/// <c>sox -R -n -r 8000 -c 1 -C -1 tiny.ogg synth 1.5 sine 440</c> (SoX 14.4.2). Kept as text so the test needs no tool.
/// </summary>
internal static class TinyOggFile
{
    /// <summary>
    /// At 8000 samples a second, 1.5 s is 12000 samples. The test compares to three decimals, so a
    /// reading that is more than about four samples out (4 / 8000 = 0.0005 s) fails. The value is
    /// stated by hand and not worked out from the bytes, which makes it an independent check on the
    /// reader.
    /// </summary>
    public const float LengthSeconds = 1.5f;

    /// <summary>
    /// Decodes the text again on each read and returns a new array, so a caller may change its copy
    /// without harm to other tests; code that needs the bytes repeatedly should keep the array. The
    /// decoder skips white space, which lets the text run over many lines, but it throws a
    /// FormatException on a character outside the Base64 alphabet or on a wrong length.
    /// </summary>
    public static byte[] Bytes => Convert.FromBase64String(Base64);

    /// <summary>
    /// The raw string drops the indentation of its closing quotes from each line, so the lines must
    /// stay indented at least that far or the code no longer compiles. Four characters carry three
    /// bytes. A character swapped for another valid one still decodes without an error and shows up
    /// only as different bytes, so replace the text as a whole and never edit it by hand.
    /// </summary>
    private const string Base64 = """
        T2dnUwACAAAAAAAAAABf8248AAAAALfrxkQBHgF2b3JiaXMAAAAAAUAfAAAAAAAAQB8AAAAAAACZAU9nZ1MAAAAAAAAAAAAA
        X/NuPAEAAAD+t/qHCmD//////////5ADdm9yYmlzNAAAAFhpcGguT3JnIGxpYlZvcmJpcyBJIDIwMjAwNzA0IChSZWR1Y2lu
        ZyBFbnZpcm9ubWVudCkBAAAAGAAAAENvbW1lbnQ9UHJvY2Vzc2VkIGJ5IFNvWAEFdm9yYmlzD0JDVgEAAAEADFIUISUZU0pj
        CJVSUikFHWNQW0cdY9Q5RiFkEFOISRmle08qlVhKyBFSWClFHVNMU0mVUpYpRR1jFFNIIVPWMWWhcxRLhkkJJWxNrnQWS+iZ
        Y5YxRh1jzlpKnWPWMUUdY1JSSaFzGDpmJWQUOkbF6GJ8MDqVokIovsfeUukthYpbir3XGlPrLYQYS2nBCGFz7bXV3EpqxRhj
        jDHGxeJTKILQkFUAAAEAAEAEAUJDVgEACgAAwlAMRVGA0JBVAEAGAIAAFEVxFMdxHEeSJMsCQkNWAQBAAAACAAAojuEokiNJ
        kmRZlmVZlqZ5lqi5qi/7ri7rru3qug6EhqwEAIAAABhGoXVMKoMQQ8pDhBRj0DOjEEMMTMYcY040pAwyiDPFkDKIWywuqBAE
        oSErAoAoAADAGMQYYgw556RkUiLnmJROSgOdo9RRyiiVFEuMGaUSW4kxgs5R6ihllEKMpcWMUomxxFQAAECAAwBAgIVQaMiK
        ACAKAIAwBimFlEKMKeYUc4gx5RyDDDHGIGTOKegYk05K5ZyTzkmJGGPOMQeVc05K56Ry0EnJpBMAABDgAAAQYCEUGrIiAIgT
        ADBIkqZZmiaKlqaJomeKquqJoqpanmeanmmqqmeaqmqqquuaqurKlueZpmeaquqZpqqKpuq6pqq6rqeqtmy6qi6brmrbruz6
        tmu7vu6pqmybqivrpurKuurKtu66tu1Lnqeqoqq6rmeqrqu6rm6rrmvbmmrKrqm6sm26ri27smzrrizrumaqrmy6qi2brizr
        ruzatirLui+6rm6rsqz7qiz7vmzruu7auvCLrmvrqizrvirLvjHbtvDLui4ckyeqqqeqruuZquuqrmvbquvauqaarmy6ri2b
        qivbqizrtivLtq6ZqiybrivbpuvKsirLvu/Ksm6LruvrpizruirLwu7qujHMtq37ouvquirLuq/Ksq67uu77sm4Lu6aqum7K
        sq+bsqz7tq4Ly6zbujG6ru+rsi38qiwLv677wjLrPmN0XV9XbVkYVtn2fd33lWPWdWFZbVv5XVtnvL5uDLtu/MqtC8uy2rax
        zLqtLK+vG8Mu7Hxb+JWaqtq26bq6bsqyr8u6LrR13VdG1/V91bZ9X5Vl37eFX2kbw7CMrqv7qizrwmvLyi/rurDswi8sq20r
        v6vryjDburDcvrAsv+4Ly6rbvu/qutK1dWW5fZ+xK7fxCwAAGHAAAAgwoQwUGrIiAIgTAEAQcg4pBqFiCkIIoaQQQioVY1Iy
        5qRkzkkppZQUSkmtYkxK5pyUzDEpoZSWSimphFJaKqXEFEppLaXWYkqpxVBKa6Wk1kpJraWUYkytxRgxJiVzTkrmnJSSUmsl
        ldYy5yhlDkrqIKSUSiqtpNRi5pykDjorHYTUSioxlZRiC6nEVkpqraQUYysx1dRajiGlGEtKsZWUWm0x1dZaqzViTErmnJTM
        OSolpdZKKq1lzknqILTUOSippNRiKinFyjlJHYSUMsiolJRaK6nEElKJrbQUYympxdRirinFFkNJLZaUWiypxNZijLW1VFMn
        pcWSUowllRhbrLm21moMpcRWSouxpJRbazHXFmOOoaQWSyuxlZRabLXl2FrLNbVUY0qt1hZjjTHllGutPafWYk0x1dparLnV
        llvMtedOSmullBZLSjG21mKNMeYcSmmtpBRbKSnG1lqtrcVcQymxldJaLKnE2GKstcVWY2qtxhZbraW1WmutvcZWWy6t1dxi
        rD21lGusteZYU20FAAAMOAAABJhQBgoNWQkARAEAAMYwxhiERinHnJPSKOWcc1Iq5yCEkFLmHIQQUsqcg1BKS5lzEEpJKZSS
        UmqthVJSaq21AgAAChwAAAJs0JRYHKDQkJUAQCoAgMFxNE0UVdV1fV+xLFFUVdeVbeNXLE0UVVV2bVv4NVFUVde1bdsWfk0U
        VVV2Zdm2haKqurJt27JuC8Ooqq5r27Jt66iuq9u6rdu6L1RdWZZtW7d1Hde2dd32dV34GbNt67Zu677wIwxH3/gh5OP7dEII
        AABPcAAAKrBhdYSTorHAQkNWAgAZAACAMUoZhRgzSDGmGGNMMcaYAACAAQcAgAATykChISsCgCgAAMA555xzzjnnnHPOOeec
        c84555xzjjHGGGOMMcYYY4wxxhhjjDHGGGOMMcYYY4wxxhhjTADAToQDwE6EhVBoyEoAIBwAAEAIISkppZRSShFTzkFJKaWU
        UqoUg4xKSimllFKkFHWUUkoppZQipaCkklJKKaWUSUkppZRSSimljDpKKaWUUkoppZRSSimllFJKKaWUUkoppZRSSimllFJK
        KaWUUkoppZRSSimllFJKKaWUUkoppZRSSimllFJKKaWUUkoppVRKKaWUUkoppZRSSimlFABg8uAAAJVg4wwrSWeFo8GFhqwE
        AHIDAACFGIMQQmmtpFRSSiVVzkEoJZSUSkoplZRSqpiDEEoqqaWSUkoptdJBKKGUUEopJZRSSiglhBBKCaGUVEIrqYRSSgeh
        hBJCKaGEVEopJZTOQSghhQ5CSaWU1EJIHXRUUikhlVJKKSWllDoIoZSSUkstlVJaSql0ElIpqZXUUmqptZJSCaGkVkpJJaXS
        WkkltRJKSSWllFJLKYVUUkklhJJSKiW1llpKqbXWUkiplZRSSqml1FJKJaWQSkqplJJSaiWVlFJqIZWUSkkppNRKKaWkVEJJ
        qaVSWkottZRKSam0VFJJpZSUSkkppVJKSymlEkpKqaWUWkkphZJSSimVklJLJbVUSgolpZRSSam0lFJLKZWSUgEAQAcOAAAB
        RlRaiJ1mXHkEjihkmIACAABAAECACSAwQFAwCkGAMAIBAAAAAMAAAB8AAEcBEBHRnMEBQoLCAkODwwMAAAAAAAAAAAAAAIBP
        Z2dTAATgLgAAAAAAAF/zbjwCAAAAaXKmhDATDg4PDw8QEA4OEA8QDw4PDw8PDw8ODw8PEA4ODw8PEBAODhAPEA8ODw8PDw8P
        DhK24JAgqwQA+qw0AJCRRUYWj3sAwqCZs1MJAHRLAQAApg6+oJltVQIASgEAAKKLAMKgmbNTCQB0SgEAAKrrG8KgmbNTCQD0
        oxwAALjcAsKgmbNTCQDW3wcAAO97AcKgmbNTCQDWj/IAAODtKwHCoJmzUwkA9C4lAAC4v78EvqCZbVUCAEoJAADyKhPCoJmz
        UwkAdEsJAAAOncKgmXOnEgC832UFAACXTwLCoJmzUwkA3r9rAABwXT/CoJmzUwkA3u/SAADgev8AwqCZs1MJAPQtAQAAXo8A
        wqCZs1MJALwUAABgqgLCoJmzUwkArBQAAKC6ZgDCoJmzUwkA9C4BAACu6w3CoJmzUwkA1o8GAAC81w3CoJmzUwkA1t8tAADw
        vhfCoJmzUwkA9C4JAACu603CoJmzUwkAdEoJAADGeyTCoJmzUwkAvJQAACC7nsKgmbNTCQD0LQkAAF7PBMKgmbNTCQDe7zIA
        AODaH8KgmbNTCQDevwcAAK7rB8KgmXOnEgC832UBAACXfwDCoJmzUwkAdEsBAACmDsKgmXOnEgBQKgAAILoMwqCZs1MJAHRK
        AQAAqusbwqCZs1MJAPSjHAAAuNwCwqCZs1MJANbfBwAA73sBwqCZs1MJANaP8gAA4O0rAcKgmbNTCQD0LiUAALi/vwS+oJlt
        VQIASgkAAPIqE8KgmbNTCQB0SwkAAA6dwqCZc6cSALzfZQUAAJdPAsKgmbNTCQDev2sAAHBdP8KgmbNTCQDe79IAAOB6/wDC
        oJmzUwkA9C0BAABejwDCoJmzUwkAvBQAAGCqAsKgmbNTCQCsFAAAoLpmAMKgmbNTCQD0LgEAAK7rDcKgmbNTCQDWjwYAALzX
        DcKgmbNTCQDW3y0AAPC+F8KgmbNTCQD0LgkAAK7rTcKgmbNTCQB0SgkAAMZ7JL6gmW1VAgAvJQAAOLqetpuZ96IEAMqVFQCQ
        s3Ne3/KR
        """;
}
