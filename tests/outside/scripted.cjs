// What every scripted server here shares, so that each script holds only what its own namespace does: one player known by
// the ids it is started with, forms over HTTP that fail when told to, a Socket.IO namespace that can freeze or be cut, and
// a line of commands on standard input.
//
// A script is started as `node SCRIPT.cjs API_TOKEN USER_ID LOGIN_TOKEN WALLET`. It prints its port, then answers each line
// of its standard input with one line of JSON ("ok" where a command has nothing to say). It ends when its standard input
// closes. Beside its own, every script answers these commands:
//
//   next PATH FAULT [MS]  the next call to the path (the address's last part) goes wrong:
//                           refuse   an HTTP 500, and nothing is done
//                           decline  a reply with code 406, and nothing is done
//                           garble   the call is carried out, and the reply is no JSON
//                           nocode   the call is carried out, and the reply carries no code
//                           drop     the call is carried out, and the connection is cut before any reply
//                           slow     the call is carried out, and the reply waits MS milliseconds
//   freeze                every connection of the namespace stays open, and nothing more goes through it, pings included
//   cut / mend            every connection is cut, and new ones are refused, until "mend"
const http = require("node:http");
const readline = require("node:readline");
const { Server } = require("socket.io");

const [apiToken, userId, loginToken, wallet] = process.argv.slice(2);

const rupees = (paise) => (paise / 100).toFixed(2);

const signedIn = (fields, id = fields.get("user_id")) => id === userId && fields.get("token") === loginToken;

// What a round's stakes came to, as a result call tells it. A round counts as won where `won` says so.
function settled(stakes, won = (paid) => paid > 0) {
  const staked = stakes.reduce((sum, stake) => sum + stake.paise, 0);
  const paid = stakes.reduce((sum, stake) => sum + stake.paid, 0);
  const [code, message] = stakes.length === 0 ? [101, "No Bet"] : won(paid, staked) ? [102, "You Win"] : [103, "You Lose"];
  return { win_amount: paid / 100, bet_amount: staked / 100, diff_amount: Math.abs(paid - staked) / 100, message, code };
}

const walletReply = (paise, unutilized = paise) =>
  ({ code: 200, message: "Success", wallet: rupees(paise), unutilized_wallet: rupees(unutilized), winning_wallet: "0.00", bonus_wallet: "0.00" });

// The faults still to come, by path, oldest first. A script may take them for its socket's replies as well.
const waiting = new Map();
const faults = {
  add: (path, fault, wait) => {
    waiting.set(path, [...(waiting.get(path) ?? []), [fault, wait]]);
  },
  take: (path) => waiting.get(path)?.shift() ?? [],
};

const json = (response, reply) => response.writeHead(200, { "content-type": "application/json" }).end(JSON.stringify(reply));

// Starts the server and returns its namespace. The options, each but the first two left out where the default serves:
//   namespace  the Socket.IO namespace, "/name"
//   routes     each address that takes a POST, and what answers its form with the reply's record
//   admits     whether a form comes from the one player (by default its "user_id" and "token"); refused with `stranger`
//   formsOnly  where only multipart forms are read: says what to answer another body, given its address and type
//   onRefuse   told of each call that met "refuse", with its path and form
//   commands   the script's own commands, each given the words after its name
function serve({ namespace, routes, admits = (fields) => signedIn(fields), stranger = { code: 401, message: "Please sign in again" }, formsOnly, onRefuse, commands = {} }) {
  const sockets = new Set();
  let cut = false;

  const server = http.createServer(async (request, response) => {
    const body = Buffer.concat(await request.toArray());
    const route = routes[request.url];
    if (!route || request.method !== "POST") return response.writeHead(404).end();

    const type = request.headers["content-type"] ?? "";
    if (formsOnly && !type.startsWith("multipart/form-data")) return response.end(JSON.stringify(formsOnly(request.url, type)));
    const fields = type ? await new Response(body, { headers: { "content-type": type } }).formData() : new Map();
    if (request.headers.token !== apiToken) return response.writeHead(401).end();
    if (!admits(fields, request.url)) return response.end(JSON.stringify(stranger));

    const path = request.url.split("/").pop();
    const [fault, wait] = faults.take(path);
    if (fault === "refuse") {
      onRefuse?.(path, fields);
      return response.writeHead(500, { "content-type": "text/html" }).end("<html><body>Internal Server Error</body></html>");
    }
    if (fault === "decline") return response.end(JSON.stringify({ code: 406, message: "Betting is closed for this round" }));
    const reply = route(fields);
    if (fault === "drop") return request.socket.destroy();
    if (fault === "garble") return response.writeHead(200, { "content-type": "text/html" }).end(`<html>${JSON.stringify(reply)}</html>`);
    if (fault === "nocode") delete reply.code;
    setTimeout(() => json(response, reply), fault === "slow" ? Number(wait) : 0);
  });

  // While cut, a connection is closed as soon as it is made, whether it asks for a page or for the socket.
  server.on("connection", (socket) => {
    if (cut) return socket.destroy();
    sockets.add(socket);
    socket.on("close", () => sockets.delete(socket));
  });

  const io = new Server(server).of(namespace);

  const all = {
    next: ([path, fault, wait]) => faults.add(path, fault, wait),
    freeze: () => {
      for (const socket of io.sockets.values()) {
        socket.conn.transport.send = () => {};
        socket.conn.transport.close = () => {};
      }
    },
    cut: () => {
      cut = true;
      for (const socket of sockets) socket.destroy();
    },
    mend: () => (cut = false),
    ...commands,
  };

  readline.createInterface({ input: process.stdin }).on("line", (line) => {
    const [name, ...words] = line.trim().split(/\s+/);
    console.log(JSON.stringify(all[name](words) ?? "ok"));
  }).on("close", () => process.exit());

  server.listen(0, "127.0.0.1", () => {
    console.log(String(server.address().port));
  });
  return io;
}

module.exports = { userId, loginToken, opening: Math.round(Number(wallet) * 100), rupees, signedIn, settled, walletReply, faults, serve };
