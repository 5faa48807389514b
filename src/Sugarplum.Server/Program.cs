using Sugarplum.Server;
using Sugarplum.Services;

var builder = WebApplication.CreateBuilder(args);
// The host's request lines carry the query, and a query can carry a token: they are never logged.
builder.Logging.AddFilter("Microsoft.AspNetCore.Hosting.Diagnostics", LogLevel.None);
builder.Logging.AddFilter("Microsoft.AspNetCore.Routing", LogLevel.Warning);
builder.WebHost.ConfigureKestrel(kestrel => kestrel.Limits.MaxRequestBodySize = Sugarplum.Services.Protocol.ServiceRequest.LargestBody);

var app = builder.Build();
var settings = ServerSettings.Read(app.Configuration);
await using var core = await ServicesCore.OpenAsync(settings, app.Services.GetRequiredService<ILoggerFactory>(), TimeProvider.System);
app.Lifetime.ApplicationStopping.Register(core.StopStreams);

// The store is open before the server listens, so health answers 200 from the first request.
app.Run(context => context.Request.Path == "/health" ? context.Response.WriteAsync("ok") : HttpBridge.HandleAsync(context, core.Protocol));
app.Logger.LogInformation("Sugarplum services on {Store}", settings.Store.Kind);
await app.RunAsync();
