// A three-wheel number table of its own, sharing no code with the client: each round draws one digit, rounds start with the
// first connection, one player, and a ledger in whole paise. Between rounds the per-second push stops. Bets come as one
// batch a round, the batch as JSON text in the form field "bets", and only single digits are taken here.
// Started as `node threewheel.cjs API_TOKEN USER_ID LOGIN_TOKEN WALLET`, it prints its port, then answers each line of its
// standard input with one line. It ends when its standard input closes.
//
//   win DIGIT             the next round to close draws that digit
//   next PATH FAULT       the next call to the path ("place_bet", "get_result", "wallet") goes wrong:
//                           refuse   an HTTP 500, and nothing is done
//                           decline  a reply with code 406, and nothing is done
//                           garble   the call is carried out, and the reply is no JSON
//                           nocode   the call is carried out, and the reply carries no code
//                           drop     the call is carried out, and the connection is cut before any reply
//   cut / mend            every connection is cut, and new ones are refused, until "mend"
//   state                 {"round", "open", "left", "ledger", "asked"}: "asked" lists the rounds whose result was asked
//   emitted               every event that a client sent on the socket, with its arguments: the table expects none
//   batches               every "bets" field received, as it came
const http = require("node:http");
const readline = require("node:readline");
const { Server } = require("socket.io");

const [apiToken, userId, loginToken, opening] = process.argv.slice(2);
const Countdown = 18;
const ResultSeconds = 8;
const Pays = 9;

let ledger = Math.round(Number(opening) * 100);
let round = { id: 3001, open: true, left: Countdown, winning: 0, stakes: [] };
const past = [];
const asked = [];
const emitted = [];
const batches = [];
const winners = [];
const faults = { place_bet: [], get_result: [], wallet: [] };
const sockets = new Set();
let cut = false;
let started = false;

const rupees = (paise) => (paise / 100).toFixed(2);

function pastEntry(of) {
  return { id: of.id, room_id: 1, card1: "", card2: "", card3: "", winning: String(of.winning), status: 1, end_datetime: "2026-01-01 10:00:30" };
}

function status() {
  const closed = past.slice(0, 30);
  return JSON.stringify({
    game_data: [{ id: round.id, room_id: 1, winning: round.open ? 0 : round.winning, status: round.open ? "0" : "1", time_remaining: round.open ? round.left : 0 }],
    game_cards: [],
    online: 1,
    online_users: [],
    last_winning: closed.slice(0, 12).map(pastEntry),
    last_winning_order: {
      lastBox: closed.slice(0, (closed[0]?.id ?? 1) % 3 || 3).map((of) => ({ id: of.id, winning: of.winning })),
      otherBox: closed.slice(3).map((of) => ({ id: of.id, winning: of.winning })),
    },
  });
}

function close() {
  round.open = false;
  round.winning = winners.shift() ?? Math.floor(Math.random() * 10);
  for (const stake of round.stakes) {
    stake.paid = stake.digit === round.winning ? stake.paise * Pays : 0;
    ledger += stake.paid;
  }
  past.unshift(round);
  wheel.emit("tripple_fun_status", status());
  setTimeout(() => {
    round = { id: round.id + 1, open: true, left: Countdown, winning: 0, stakes: [] };
    tick();
  }, ResultSeconds * 1000);
}

function tick() {
  wheel.emit("tripple_fun_timer", String(round.left));
  if (round.left <= 0) return close();
  wheel.emit("tripple_fun_status", status());
  round.left--;
  setTimeout(tick, 1000);
}

// The batch is text that holds JSON: {"myBetData": [{"GameID": "3001", "BetNumber": "7", "BetAmount": "10"}, ...]}.
function placeBet(fields) {
  const text = fields.get("bets");
  batches.push(text);
  let bets;
  try {
    bets = JSON.parse(text).myBetData;
  } catch {
    return { code: 400, message: "Bets are not readable" };
  }
  const wellFormed = Array.isArray(bets) && bets.length > 0 && bets.every((bet) =>
    ["GameID", "BetNumber", "BetAmount"].every((key) => typeof bet[key] === "string") && /^[0-9]$/.test(bet.BetNumber) && /^[1-9][0-9]*$/.test(bet.BetAmount));
  if (!wellFormed) return { code: 400, message: "Invalid bet" };
  if (!round.open || bets.some((bet) => Number(bet.GameID) !== round.id)) return { code: 406, message: "Betting is closed for this round" };
  const paise = bets.reduce((sum, bet) => sum + Number(bet.BetAmount) * 100, 0);
  if (paise > ledger) return { code: 402, message: "Insufficient Balance" };
  ledger -= paise;
  for (const bet of bets) round.stakes.push({ digit: Number(bet.BetNumber), paise: Number(bet.BetAmount) * 100, paid: 0 });
  return { code: 200, message: "Bet Placed Successfully", wallet: rupees(ledger) };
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

const wallet = () => ({ code: 200, message: "Success", wallet: rupees(ledger), unutilized_wallet: "0.00", winning_wallet: "0.00", bonus_wallet: "0.00" });

const routes = { "/api/vozUdavir/place_bet": placeBet, "/api/vozUdavir/get_result": getResult, "/api/User/wallet": wallet };

const server = http.createServer(async (request, response) => {
  const body = Buffer.concat(await request.toArray());
  const route = routes[request.url];
  if (!route || request.method !== "POST") return response.writeHead(404).end();

  const type = request.headers["content-type"] ?? "";
  const fields = type ? await new Response(body, { headers: { "content-type": type } }).formData() : new Map();
  if (request.headers.token !== apiToken) return response.writeHead(401).end();
  if (fields.get("user_id") !== userId || fields.get("token") !== loginToken) {
    return response.end(JSON.stringify({ code: 401, message: "Please sign in again" }));
  }

  const [fault] = faults[request.url.split("/").pop()]?.shift() ?? [];
  if (fault === "refuse") return response.writeHead(500, { "content-type": "text/html" }).end("<html><body>Internal Server Error</body></html>");
  if (fault === "decline") return response.end(JSON.stringify({ code: 406, message: "Betting is closed for this round" }));
  const reply = route(fields);
  if (fault === "drop") return request.socket.destroy();
  if (fault === "garble") return response.writeHead(200, { "content-type": "text/html" }).end(`<html>${JSON.stringify(reply)}</html>`);
  if (fault === "nocode") delete reply.code;
  response.writeHead(200, { "content-type": "application/json" }).end(JSON.stringify(reply));
});

// While cut, a connection is closed as soon as it is made, whether it asks for a page or for the socket.
server.on("connection", (socket) => {
  if (cut) return socket.destroy();
  sockets.add(socket);
  socket.on("close", () => sockets.delete(socket));
});

const wheel = new Server(server).of("/tripple_fun");
wheel.on("connection", (socket) => {
  // The first round starts with the first player, so that it is whole.
  if (!started) {
    started = true;
    tick();
  }
  socket.emit("tripple_fun_status", status());
  socket.onAny((event, ...args) => emitted.push({ event, args }));
});

const commands = {
  win: ([digit]) => winners.push(Number(digit)),
  next: ([path, fault]) => faults[path].push([fault]),
  cut: () => {
    cut = true;
    for (const socket of sockets) socket.destroy();
  },
  mend: () => (cut = false),
  state: () => ({ round: String(round.id), open: round.open, left: round.left, ledger: rupees(ledger), asked: asked.map(String) }),
  emitted: () => emitted,
  batches: () => batches,
};

readline.createInterface({ input: process.stdin }).on("line", (line) => {
  const [name, ...words] = line.trim().split(/\s+/);
  console.log(JSON.stringify(commands[name](words) ?? "ok"));
}).on("close", () => process.exit());

server.listen(0, "127.0.0.1", () => {
  console.log(String(server.address().port));
});
