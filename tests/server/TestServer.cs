/*
 * Runs the server inside the test process and turns each call into an HttpContext that is handed
 * straight to it. Time moves only when a test advances the clock, and with a fixed seed, so runs
 * do not depend on the machine's clock. Guest and Post build on Send, which reads the whole reply
 * into memory. Faults that the server reports are collected and thrown on disposal, so a test must
 * dispose it to see them.
 */
using System.Collections.Concurrent;
using System.Net.Http.Json;
using System.Text.Json;
using System.Text.Json.Nodes;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.Time.Testing;
using Ulvanta.Server;

namespace Ulvanta.Tests.Server;

/// <summary>A real server on a stepped clock, called without a network. Its own failures fail the test when it is disposed.</summary>
sealed class TestServer : IDisposable
{
    public const string ApiToken = "test-token";

    readonly ConcurrentQueue<Exception> faults = [];

    /// <summary>
    /// The clock and the notice list have initializers, which run before this constructor's body,
    /// so both exist when the options read them.
    /// </summary>
    public TestServer(int seed = 1, string? dataDir = null) => Server = new LocalServer(new ServerOptions
    {
        ApiToken = ApiToken,
        DataDir = dataDir,
        Seed = seed,
        Time = Time,
        Notice = Notices.Add,
        Fault = faults.Enqueue,
        PasswordCost = 1,
    });

    public LocalServer Server { get; }
    public Backend Backend => Server.Backend;
    public FakeTimeProvider Time { get; } = new(new DateTimeOffset(2030, 3, 4, 12, 0, 0, TimeSpan.Zero));
    public List<string> Notices { get; } = [];

    /// <summary>
    /// A new unique token each time makes every call register another account.
    /// </summary>
    public TestAccount Guest() => new(this, Post("/api/user/guest_register", new { unique_token = Guid.NewGuid() }));

    /// <summary>Posts the members of <paramref name="fields"/> as a JSON body.</summary>
    public JsonNode Post(string path, object? fields = null, string apiToken = ApiToken) =>
        Send(path, JsonContent.Create(fields ?? new { }, options: JsonSerializerOptions.Default), apiToken).Json;

    /// <summary>A POST of the content, or a GET without any.</summary>
    public TestResponse Send(string address, HttpContent? content = null, string apiToken = ApiToken)
    {
        var context = new DefaultHttpContext();
        var parts = address.Split('?');
        context.Request.Method = content is null ? "GET" : "POST";
        context.Request.Path = parts[0];
        context.Request.QueryString = new QueryString(parts.Length > 1 ? "?" + parts[1] : "");
        context.Request.Headers["Token"] = apiToken;
        context.Request.ContentType = content?.Headers.ContentType?.ToString();
        context.Request.Body = content?.ReadAsStream() ?? Stream.Null;
        using var body = new MemoryStream();
        context.Response.Body = body;

        // Work that has to wait for the clock or another thread would leave the task unfinished,
        // so it fails here instead of hanging the test.
        Assert.True(Server.Serve(context).IsCompletedSuccessfully, "The server did not answer at once.");
        return new TestResponse(context.Response.StatusCode, context.Response.ContentType, body.ToArray());
    }

    public TestSocket Connect(string ns) => new(Server, ns);

    /// <summary>Lets time pass in small steps, so that timers set by timers ring too.</summary>
    public void Advance(double seconds)
    {
        // Counts in whole milliseconds, with a shorter last step: 0.25 seconds becomes 100, 100
        // and 50.
        for (var left = Math.Round(seconds * 1000); left > 0; left -= 100)
            Time.Advance(TimeSpan.FromMilliseconds(Math.Min(left, 100)));
    }

    public void Dispose()
    {
        // The server stops first, so that faults reported while it shuts down are counted too.
        Server.Dispose();
        if (!faults.IsEmpty)
            throw new AggregateException(faults);
    }
}

sealed record TestResponse(int Status, string? Type, byte[] Body)
{
    public JsonNode Json => JsonNode.Parse(Body)!;
}
