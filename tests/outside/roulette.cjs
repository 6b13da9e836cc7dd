// A double-zero roulette table of its own, sharing no code with the client, for both the flat and the 3D table: short rounds
// that start with the first connection, one player, and a ledger in whole paise. Between rounds the per-second push stops.
// Started as `node roulette.cjs API_TOKEN USER_ID LOGIN_TOKEN WALLET`, it prints its port, then answers each line of its
// standard input with one line. It ends when its standard input closes.
//
//   win NUMBER            the next round to close comes up NUMBER (-1 for 00)
//   next PATH FAULT [MS]  the next call to the path ("place_bet", "cancel_bet", "get_result", "wallet", "profile") goes wrong:
//                           refuse   an HTTP 500, and nothing is done
//                           garble   the call is carried out, and the reply is no JSON
//                           drop     the call is carried out, and the connection is cut before any reply
//                           slow     the call is carried out, and the reply waits MS milliseconds
//   freeze                every connection of the table stays open, and nothing more goes through it, pings included
//   cut / mend            every connection is cut, and new ones are refused, until "mend"
//   state                 {"round", "open", "left", "ledger", "asked"}: "asked" lists the rounds whose result was asked
//   emitted               every event that a client sent on the socket, with its arguments: the table expects none
const http = require("node:http");
const readline = require("node:readline");
const { Server } = require("socket.io");

const [apiToken, userId, loginToken, opening] = process.argv.slice(2);
const Countdown = 20;
const ResultSeconds = 12;
const Red = new Set([1, 3, 5, 7, 9, 12, 14, 16, 18, 19, 21, 23, 25, 27, 30, 32, 34, 36]);

let ledger = Math.round(Number(opening) * 100);
let round = { id: 501, open: true, left: Countdown, winning: 0, stakes: [] };
const past = [];
const asked = [];
const emitted = [];
const winners = [];
const faults = { place_bet: [], cancel_bet: [], get_result: [], wallet: [], profile: [] };
const sockets = new Set();
let cut = false;
let started = false;

const rupees = (paise) => (paise / 100).toFixed(2);

// What a spot covers, by its code: a number (-1 for 00), a dozen, a half, even or odd, a colour, or a column.
function covers(code, number) {
  if (code <= 36) return code === number;
  if (number < 1) return false;
  switch (code) {
    case 37: case 38: case 39: return Math.ceil(number / 12) === code - 36;
    case 40: return number <= 18;
    case 41: return number >= 19;
    case 42: return number % 2 === 0;
    case 43: return number % 2 === 1;
    case 44: return Red.has(number);
    case 45: return !Red.has(number);
    default: return number % 3 === (code - 45) % 3;
  }
}

const payout = (code) => (code <= 36 ? 36 : code <= 39 || code >= 46 ? 3 : 2);

function gameData(of) {
  return {
    id: String(of.id),
    room_id: "1",
    winning: of.open ? "" : String(of.winning),
    status: of.open ? "0" : "1",
    added_date: "2026-01-01 10:00:00",
    time_remaining: of.open ? of.left : 0,
    end_datetime: "2026-01-01 10:00:30",
    updated_date: "2026-01-01 10:00:30",
  };
}

function status() {
  return JSON.stringify({
    bot_user: [],
    message: "Success",
    game_data: [gameData(round)],
    game_cards: [],
    online: "1",
    online_users: [],
    last_bet: [],
    last_winning: past.slice(0, 15).map((closed) => ({ id: String(closed.id), room_id: "1", winning: String(closed.winning), status: "1" })),
    code: 200,
  });
}

function close() {
  round.open = false;
  round.winning = winners.shift() ?? Math.floor(Math.random() * 38) - 1;
  for (const stake of round.stakes) {
    stake.paid = covers(stake.code, round.winning) ? stake.paise * payout(stake.code) : 0;
    ledger += stake.paid;
  }
  past.unshift(round);
  table.emit("roulette_status", status());
  setTimeout(() => {
    round = { id: round.id + 1, open: true, left: Countdown, winning: 0, stakes: [] };
    tick();
  }, ResultSeconds * 1000);
}

function tick() {
  table.emit("roulette_timer", String(round.left));
  if (round.left <= 0) return close();
  table.emit("roulette_status", status());
  round.left--;
  setTimeout(tick, 1000);
}

function placeBet(fields) {
  const [id, code, amount] = ["game_id", "bet", "amount"].map((key) => Number(fields.get(key)));
  const paise = Math.round(amount * 100);
  if (!round.open || id !== round.id) return { code: 406, message: "Betting is closed for this round", wallet: rupees(ledger) };
  if (!Number.isInteger(code) || code < -1 || code > 48) return { code: 402, message: "Invalid bet", wallet: rupees(ledger) };
  if (!(paise > 0) || paise > ledger) return { code: 402, message: "Insufficient Balance", wallet: rupees(ledger) };
  ledger -= paise;
  round.stakes.push({ code, paise, paid: 0 });
  return { code: 200, message: "Bet Placed", wallet: rupees(ledger) };
}

function cancelBet(fields) {
  const id = Number(fields.get("game_id"));
  if (!round.open || id !== round.id || round.stakes.length === 0) return { code: 406, message: "No bet to cancel", wallet: rupees(ledger) };
  ledger += round.stakes.reduce((sum, stake) => sum + stake.paise, 0);
  round.stakes = [];
  return { code: 200, message: "Bets cancelled", wallet: rupees(ledger) };
}

function getResult(fields) {
  const id = Number(fields.get("game_id"));
  asked.push(id);
  const settled = past.find((closed) => closed.id === id)?.stakes ?? [];
  const staked = settled.reduce((sum, stake) => sum + stake.paise, 0);
  const paid = settled.reduce((sum, stake) => sum + stake.paid, 0);
  const [code, message] = settled.length === 0 ? [101, "No Bet"] : paid > 0 ? [102, "You Win"] : [103, "You Lose"];
  return { win_amount: paid / 100, bet_amount: staked / 100, diff_amount: Math.abs(paid - staked) / 100, message, code };
}

const wallet = () => ({ code: 200, message: "Success", wallet: rupees(ledger), unutilized_wallet: rupees(ledger), winning_wallet: "0.00", bonus_wallet: "0.00" });

// The profile names the player by "id"; the flat table's wallet call and every bet by "user_id".
const profile = () => ({ code: 200, message: "Success", user_data: [{ id: userId, name: "Priya", wallet: rupees(ledger) }] });

const routes = {
  "//api/Roulette/place_bet": placeBet,
  "//api/Roulette/cancel_bet": cancelBet,
  "//api/roulette/get_result": getResult,
  "/api/User/wallet": wallet,
  "/api/User/profile": profile,
};

const server = http.createServer(async (request, response) => {
  const body = Buffer.concat(await request.toArray());
  const route = routes[request.url];
  if (!route || request.method !== "POST") return response.writeHead(404).end();

  const type = request.headers["content-type"] ?? "";
  const fields = type ? await new Response(body, { headers: { "content-type": type } }).formData() : new Map();
  if (request.headers.token !== apiToken) return response.writeHead(401).end();
  const player = request.url.endsWith("/profile") ? fields.get("id") : fields.get("user_id");
  if (player !== userId || fields.get("token") !== loginToken) {
    return response.end(JSON.stringify({ code: 401, message: "Please sign in again" }));
  }

  const name = request.url.split("/").pop();
  const [fault, wait] = faults[name]?.shift() ?? [];
  if (fault === "refuse") return response.writeHead(500, { "content-type": "text/html" }).end("<html><body>Internal Server Error</body></html>");
  const reply = JSON.stringify(route(fields));
  if (fault === "drop") return request.socket.destroy();
  if (fault === "garble") return response.writeHead(200, { "content-type": "text/html" }).end(`<html>${reply}</html>`);
  setTimeout(() => response.writeHead(200, { "content-type": "application/json" }).end(reply), fault === "slow" ? Number(wait) : 0);
});

// While cut, a connection is closed as soon as it is made, whether it asks for a page or for the socket.
server.on("connection", (socket) => {
  if (cut) return socket.destroy();
  sockets.add(socket);
  socket.on("close", () => sockets.delete(socket));
});

const table = new Server(server).of("/roulette");
table.on("connection", (socket) => {
  // The first round starts with the first player, so that it is whole.
  if (!started) {
    started = true;
    tick();
  }
  socket.emit("roulette_status", status());
  socket.onAny((event, ...args) => emitted.push({ event, args }));
});

const commands = {
  win: ([number]) => winners.push(Number(number)),
  next: ([path, fault, wait]) => faults[path].push([fault, wait]),
  freeze: () => {
    for (const socket of table.sockets.values()) {
      socket.conn.transport.send = () => {};
      socket.conn.transport.close = () => {};
    }
  },
  cut: () => {
    cut = true;
    for (const socket of sockets) socket.destroy();
  },
  mend: () => (cut = false),
  state: () => ({ round: String(round.id), open: round.open, left: round.left, ledger: rupees(ledger), asked: asked.map(String) }),
  emitted: () => emitted,
};

readline.createInterface({ input: process.stdin }).on("line", (line) => {
  const [name, ...words] = line.trim().split(/\s+/);
  console.log(JSON.stringify(commands[name](words) ?? "ok"));
}).on("close", () => process.exit());

server.listen(0, "127.0.0.1", () => {
  console.log(String(server.address().port));
});
